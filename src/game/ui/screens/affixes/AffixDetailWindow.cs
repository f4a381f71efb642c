/*
 * Shows one row for each tier that AffixDictUnit.TiersOf gives for a family id, handing ShowEach
 * one delegate to make a row and one to fill it.
 */
namespace Orvix.UI;

/// <summary>Lists every tier of one affix family.</summary>
public sealed class AffixDetailWindow : Behaviour
{
    [Bind] private UIRect m_ContentRect;
    [Bind] private ScrollView m_ScrollRect;

    private readonly List<AffixDetailUnit> m_AffixDetailUnits = [];

    public void ShowData(int id) => m_AffixDetailUnits.ShowEach(
        AffixDictUnit.TiersOf(id),
        () => AssetManager.LoadGeneralUnits<AffixDetailUnit>(true, m_ContentRect.SceneObject),
        (row, tier) => row.ShowData(tier));

    public void ManualScroll(float v) => m_ScrollRect.ManualScrollVertical(v);
}
