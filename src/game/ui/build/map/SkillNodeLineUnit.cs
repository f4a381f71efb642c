/*
 * Stretches and turns one image so that it joins two attachment points on a map. SetPosition
 * stores the points and calls UpdateOnUI, which reads where they are at that moment, so it has to
 * be called again after either unit moves. OnRelease forgets both points, and UpdateOnUI then does
 * nothing until the next SetPosition.
 */
namespace Orvix.UI;

/// <summary>The nerve drawn from a parent to one of its slots.</summary>
public class SkillNodeLineUnit : SkillWorkshopUnit, IPoolItem
{
    [Bind] public UIRect Rect;
    [Bind] public ImageSwitch ImageSwitch;
    [Bind(Optional = true)] private SceneObject m_SynapseObj;

    private UIRect leftTrans;
    private UIRect rightTrans;

    public void OnGet()
    {
        SceneObject.SetActive(true);
        Rect.SceneObject.LocalScale = Vector2.One;
    }

    public void OnRelease()
    {
        SceneObject.SetActive(false);
        leftTrans = null;
        rightTrans = null;
    }

    public void SetPosition(UIRect left, UIRect right, bool isNotEmpty)
    {
        leftTrans = left;
        rightTrans = right;
        ImageSwitch.SetSwitch(isNotEmpty);
        m_SynapseObj?.SetActive(isNotEmpty);
        UpdateOnUI();
    }

    public void UpdateOnUI()
    {
        if (leftTrans == null || rightTrans == null)
            return;

        Vector2 start = PointOnMap(leftTrans);
        Vector2 span = PointOnMap(rightTrans) - start;
        // The width becomes the distance and the height is kept: from (0, 0) to (3, 4) the line is
        // 5 long.
        Rect.SizeDelta = new Vector2(span.Length(), Rect.SizeDelta.Y);
        SceneObject.Rect.AnchoredPosition = start;
        SceneObject.LocalRotation = Maths.SignedAngle(Vector2.UnitX, span);
    }

    /// <summary>
    /// Converts a point from its unit's space to the map's, so the anchor must be a direct child of
    /// the unit. The X scale serves both axes, which presumes a uniform scale. An anchor at (40, 0)
    /// in a half-size unit at (32, -32) gives (52, -32).
    /// </summary>
    private static Vector2 PointOnMap(UIRect anchor)
    {
        SceneObject unit = anchor.SceneObject.Parent;
        return anchor.AnchoredPosition * unit.LocalScale.X + unit.Rect.AnchoredPosition;
    }

    /// <summary>Makes connector lines under one parent.</summary>
    public sealed class Pool(SceneObject parent) : PrefabPool<SkillNodeLineUnit>(parent)
    {
        protected override SkillNodeLineUnit CreateNewOne() => AssetManager.LoadGeneralUnits<SkillNodeLineUnit>(true, ParentTrans);
    }
}
