namespace Orvix.UI;

/// <summary>The outline around a selected sub-tree of the main map.</summary>
public class MapComponentSelectFrame : Behaviour
{
    [Bind] public UIRect Rect;

    public void ShowData(SkillNodeIcon icon)
    {
        if (icon.CurMode != SkillNodeIcon.Mode.MainMap)
            return;

        SceneObject.SetActive(true);
        var extent = MapExtent.Of(icon.SkillNode.CalculateSkillMap());
        Rect.SizeDelta = new Vector2(extent.Width, extent.Height);

        // A lopsided tree has more rows on one side of its head; the pivot keeps the outline around all of them.
        Rect.Pivot = new Vector2(
            0.5f * UISkillWorkshopUtils.MapNodeGapX / extent.Width,
            (extent.MaxY + 0.5f) * UISkillWorkshopUtils.MapNodeGapY / extent.Height);
        Rect.AnchoredPosition = icon.Rect.AnchoredPosition;
    }

    public void Hide() => SceneObject.SetActive(false);
}
