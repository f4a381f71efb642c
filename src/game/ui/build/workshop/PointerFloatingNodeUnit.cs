/*
 * Draws the dragged organ or sub-tree as a small map of its own under the pointer. ShowData fills
 * and places it, UpdatePosition moves it, and Hide releases the icons and switches the object off.
 */
namespace Orvix.UI;

/// <summary>The organ or sub-tree that follows the pointer during a drag.</summary>
public class PointerFloatingNodeUnit : SubTreeView
{
    [Bind] private UIRect m_Rect;

    public override DrawMapMode DrawMapMode => DrawMapMode.Drag;

    protected override SceneObject MapArea => m_Rect.SceneObject;

    protected override void OnFrame()
    {
        base.OnFrame();
        if (m_InputMode == InputMode.Keyboard)
            UpdatePosition();
    }

    public void ShowData(SkillNode node, bool onlySelf)
    {
        SceneObject.SetActive(true);
        SkillNode = node;
        if (onlySelf)
        {
            // Whatever is still drawn goes first, so that the lone icon stands by itself.
            this.ReleaseAllMapItem();
            var icon = this.GetMapSkillNodeUnit();
            icon.ShowData(node, SkillNodeIcon.Mode.OtherMap);
            icon.SetPosition(UISkillWorkshopUtils.DragModeOffset, 0f);
        }
        else
        {
            this.DrawSkillNodeMap(node, false, out _, out _, out _);
        }

        UpdatePosition();
    }

    public void Hide()
    {
        this.ReleaseAllMapItem();
        SceneObject.SetActive(false);
    }

    /// <summary>
    /// Looks the icon up by the carried root, so a sub-tree shows the state on its root alone;
    /// without an icon nothing happens.
    /// </summary>
    public void SetDraggingReplaceState(DraggingReplaceState state) => this.FindIcon(SkillNode)?.SetDraggingReplaceState(state);

    public void UpdatePosition() => SceneObject.Position = Camera.Main.ScreenToWorld(PointerProbe.Position);
}
