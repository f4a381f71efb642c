/*
 * Draws one tree without slots, next to an info panel for the selected organ. ShowUI draws the
 * tree, fits the map to its extent, moves it to the origin and selects the head organ. Clicks and
 * cursor picks both go through CurrentSelectSkillNodeIcon, which keeps the icon marks and the
 * panel in step.
 */
namespace Orvix.UI;

/// <summary>A read-only, full-size map of one stored sub-tree.</summary>
public class UINodeComponentDetail : PannedMapScreen
{
    private const float MarginRows = 0.5f;
    private const float gamepadMoveSpeed = 300f;

    [Bind] public SceneObject Mask;
    [Bind] private OrganInfoPanel m_OrganInfoPanel;
    [Bind] private GeneralButtonSet m_RightButtonSet;

    private SkillNodeIcon currentSelectSkillNodeIcon;

    public override DrawMapMode DrawMapMode => DrawMapMode.OtherMap;

    public SkillNodeIcon CurrentSelectSkillNodeIcon
    {
        get => currentSelectSkillNodeIcon;
        set
        {
            currentSelectSkillNodeIcon = value;
            foreach (var icon in SkillNodeIcons)
                icon.SetSelState(icon == value ? NodeSelState.Selected : NodeSelState.Default);

            // With no icon selected the panel is given null.
            m_OrganInfoPanel.ShowData(value?.SkillNode);
        }
    }

    protected override OrganInfoPanel InfoPanel => m_OrganInfoPanel;

    protected override float PanSpeed => gamepadMoveSpeed;

    protected override void OnCreated()
    {
        base.OnCreated();
        m_RightButtonSet.SetEnableBtns((BtnType.Back, OnClickCloseBtn));
        RegistHotkey(Key.Escape, OnClickCloseBtn);
        RegistHotkey(PadButton.East, ClickGamepadB);
        RegistHotkeyInput(Stick.Left, OnDirectionMove);
        RegistHotkeyInput(Stick.Right, OnRightStickMovePersistent);
    }

    public void ShowUI(SkillNode skillNode)
    {
        this.DrawSkillNodeMap(
            skillNode, false, out float maxX, out float maxY, out float minY,
            icon => icon.Action_OnClickIconBtn = OnClickSkillNodeUnit);
        FitMapTo(new MapExtent(maxX, maxY, minY), MarginRows);
        SetSkillNodeMapAnchoredPosition(Vector2.Zero);
        // Looked up after the draw, because drawing hands out pooled icons. If the head could not
        // be drawn, this is null and nothing is selected.
        CurrentSelectSkillNodeIcon = this.FindIcon(skillNode);
    }

    public void SetSkillNodeMapAnchoredPosition(Vector2 position) => SetMapAnchoredPosition(position);

    public override void ClickGamepadB() => CloseUI();

    /// <summary>
    /// Scales each axis from the actual canvas size to the standard one: on a canvas twice the
    /// standard width, 100 pixels across become 50.
    /// </summary>
    protected override Vector2 PixelsToMap(Vector2 pixels) =>
        pixels / new Vector2(CanvasLayout.Width, CanvasLayout.Height)
        * new Vector2(CanvasLayout.StandardWidth, CanvasLayout.StandardHeight);

    protected override void PickUnderCursor(List<SceneObject> hits)
    {
        SkillNodeIcon found = null;
        // Mask ends the search, so an icon listed after it is not picked.
        for (int i = 0; found == null && i < hits.Count && hits[i] != Mask; i++)
            found = hits[i].GetInParent<SkillNodeIcon>();

        // Only the first call that finds an icon selects it. While later calls keep finding one
        // the selection stays, so a choice made by click is not overwritten by a resting cursor.
        if (found != null && !continueInSelecting)
            CurrentSelectSkillNodeIcon = found;

        continueInSelecting = found != null;
    }

    private void OnDirectionMove(Vector2 stick) => MoveSkillNodeMap(stick);

    private void OnClickSkillNodeUnit(SkillNodeIcon icon) => CurrentSelectSkillNodeIcon = icon;

    private void OnClickCloseBtn() => CloseUI();
}
