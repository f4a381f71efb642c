/*
 * Reads the affixes from the current trial data whenever ShowData is called, and makes or fills
 * one unit for each through ShowEach. Folding changes just the panel's visibility and Showed, not
 * the units.
 */
namespace Orvix.UI;

/// <summary>The foldable list of the difficulty affixes taken so far in a challenge.</summary>
public class ChoseDifficultyPanel : UIContent
{
    [Bind] private SceneObject m_ShowInfoObj;
    [Bind] private OrvdButton m_ShowInfoBtn;
    [Bind] private SceneObject m_HideInfoObj;
    [Bind] private OrvdButton m_HideInfoBtn;
    [Bind] private SceneObject m_InfoPanelObj;
    [Bind] private SceneObject m_ListTrans;
    [Bind] private ScrollView m_ScrollRect;

    private readonly List<ChoseDifficultyUnit> m_DifficultyUnits = [];

    /// <summary>
    /// UIChallengeSelection reads this to place its cards and to decide whether the right stick
    /// scrolls the list.
    /// </summary>
    public bool Showed { get; private set; }

    protected override void OnCreated()
    {
        base.OnCreated();
        m_ShowInfoBtn.AddClickOp(() => SetInfoShow(true), true);
        m_HideInfoBtn.AddClickOp(() => SetInfoShow(false), true);
        // Starts unfolded, which also gives Showed a value that matches the panel.
        SetInfoShow(true);
    }

    /// <summary>
    /// The list of units is kept between calls and passed in together with a way to load a unit
    /// under m_ListTrans and a way to fill it.
    /// </summary>
    public void ShowData() => m_DifficultyUnits.ShowEach(
        GameData.instance.m_TrialData.m_DifficultyAffixDatas,
        () => AssetManager.LoadGeneralUnits<ChoseDifficultyUnit>(true, m_ListTrans),
        (unit, affix) => unit.ShowData(affix));

    public void SetInfoShow(bool show)
    {
        Showed = show;
        m_InfoPanelObj.SetActive(show);
        m_ShowInfoObj.SetActive(false);
        m_HideInfoObj.SetActive(false);
    }

    public void ManualScroll(float v) => m_ScrollRect.ManualScrollVertical(v);
}
