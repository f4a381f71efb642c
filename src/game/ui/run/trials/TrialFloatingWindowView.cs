/*
 * Fills a window with one trial's name, area, lock state, boss cost and preferred organs.
 * ShowTrial only fills it in; the owner makes it visible, and a click on the mask deactivates it
 * again.
 */
namespace Orvix.UI;

/// <summary>The window that describes the chosen trial.</summary>
public class TrialFloatingWindowView : UIContent
{
    [Bind] public Label NameText;
    [Bind] public Label AreaText;
    [Bind] public SceneObject LockedObj;
    [Bind] public SceneObject CostObj;
    [Bind] public Label CostText;
    [Bind] public Label CostNotEnoughText;
    [Bind] public SceneObject DropOrganObj;
    [Bind] public UIRect DropOrganRect;
    [Bind] public SceneObject DropOrganUnitObj;
    [Bind] private UIRect m_WindowRect;
    [Bind] private OrvdButton m_Mask;
    [Bind] private Image m_CostIcon;

    private readonly List<TrialPreferenceOrganUnit> OrganUnitList = [];

    protected override void OnCreated()
    {
        base.OnCreated();
        m_Mask.AddClickOp(() => SceneObject.SetActive(false), true);
        // Anchors and pivot at one half, with a zero offset below, put the window's middle on its
        // parent's middle.
        m_WindowRect.AnchorMin = m_WindowRect.AnchorMax = m_WindowRect.Pivot = new Vector2(0.5f);
        m_WindowRect.AnchoredPosition = Vector2.Zero;
    }

    public void ShowTrial(int trialID) => ShowTrial(CsvManager.Instance.GetCsvTrial(trialID));

    public void ShowTrial(CsvTrial trial)
    {
        AreaText.SetNumber(trial.area);
        NameText.Text = trial.Name;
        LockedObj.SetActive(!GameData.instance.CheckTrialUnlocked(trial.id));
        CostObj.SetActive(trial.type == TrialType.Boss);
        // Price and coin icon are filled in for a boss alone; for other trials they keep their
        // last values behind the hidden CostObj.
        if (trial.type == TrialType.Boss)
        {
            CostText.SetPrice(CostNotEnoughText, trial.boss_cost, GameData.instance.GetLabPoint(trial.area));
            m_CostIcon.Sprite = AssetManager.LoadLabPointIcon(CsvManager.Instance.GetCsvArea(trial.area).coin_icon, SceneObject);
        }

        ShowPreferredOrgans(trial);
    }

    private void ShowPreferredOrgans(CsvTrial trial)
    {
        // Enemy drops come before chest drops, and a missing list counts as empty. An organ in
        // both lists is listed twice: enemy [3] and chest [3, 5] give (3, false), (3, true), (5,
        // true).
        List<(int Id, bool FromChest)> organs =
        [
            .. (trial.drop_organ_enemy ?? []).Select(id => (id, false)),
            .. (trial.drop_organ_chest ?? []).Select(id => (id, true)),
        ];
        DropOrganObj.SetActive(organs.Count > 0);
        OrganUnitList.ShowEach(
            organs,
            () => DropOrganUnitObj.Clone(DropOrganRect.SceneObject).Get<TrialPreferenceOrganUnit>(),
            (unit, organ) => unit.ShowData(organ.Id, organ.FromChest));
    }
}
