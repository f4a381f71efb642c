/*
 * Shows the saved plans as a list that ends in one empty entry, which stands for saving the
 * current build as a new plan. ShowUI takes the game data and fills the list; saving, renaming and
 * deleting go through GDM and then run ShowList again, so the entries follow m_PlanDatas. Pointer
 * and gamepad share m_SelectedUnit, and whether its m_PlanData is null decides if confirming saves
 * or applies. ShowUI has to run before the list is used, since there is no selection until then.
 */
using System.Globalization;

namespace Orvix.UI;

/// <summary>Keeps named snapshots of the creature's build, and grows one back on request.</summary>
public class UISelectPlan : UIMain
{
    private const string EnterNamePrompt = "输入方案名";

    [Bind] private SceneObject m_PlanUnitListRect;
    [Bind] private ScrollView m_ScrollRect;
    [Bind] private GeneralButtonSet m_BottomButtonSet;

    private readonly List<PlanUnit> m_PlanUnits = [];
    private readonly PlanNameValidator m_InputValidator = new();
    private GameDataManager GDM;
    private GameData m_GameData;
    private PlanUnit m_SelectedUnit;

    protected override void OnCreated()
    {
        base.OnCreated();
        GDM = GetCom<GameDataManager>();
        RegistHotkey(PadButton.South, ClickGamepadA);
        RegistHotkey(PadButton.West, () => OnClickDelete(m_SelectedUnit));
        RegistHotkey(PadButton.North, () => OnClickEditName(m_SelectedUnit));
        RegistDpadVertical();
        RegistLeftStickDir();
        RegistBack(CloseUI, m_BottomButtonSet);
    }

    public void ShowUI()
    {
        m_GameData = GameData.instance;
        m_SelectedUnit = null;
        ShowList();
    }

    public override void CloseUI()
    {
        base.CloseUI();
        // ShowList reads this field, so after closing, the list can be rebuilt only once ShowUI
        // has set it again.
        m_GameData = null;
    }

    public override void ClickGamepadA()
    {
        if (m_SelectedUnit.m_PlanData == null)
            OnClickSave(m_SelectedUnit);
        else
            OnClickApply(m_SelectedUnit);
    }

    public override void ClickGamepadUp() => GamepadSelUnit(-1);

    public override void ClickGamepadDown() => GamepadSelUnit(1);

    private void ShowList()
    {
        // The trailing null yields the save entry: two plans give three entries, and no plans
        // still give one, which is why index 0 exists below.
        m_PlanUnits.ShowEach([.. m_GameData.m_PlanDatas, null], CreateEntry, (PlanUnit entry, PlanData plan) => entry.ShowData(plan));
        // The selection is an entry, not a plan, so it survives a redraw; ShowUI clears it to
        // start at the first entry.
        Select(m_SelectedUnit ?? m_PlanUnits[0]);
    }

    private PlanUnit CreateEntry()
    {
        var entry = AssetManager.LoadGeneralUnits<PlanUnit>(true, m_PlanUnitListRect);
        entry.OnClickSave = OnClickSave;
        entry.OnClickApply = OnClickApply;
        entry.OnClickEditName = OnClickEditName;
        entry.OnClickDelete = OnClickDelete;
        entry.OnSelectByPointer = Select;
        return entry;
    }

    private void Select(PlanUnit entry)
    {
        m_SelectedUnit = entry;
        foreach (var other in m_PlanUnits)
            other.SetSelected(other == entry);
    }

    private void GamepadSelUnit(int v)
    {
        // The pattern turns away a missing neighbour and also an entry whose object is inactive,
        // so the gamepad cannot land on a hidden row.
        if (m_PlanUnits.Neighbour(m_SelectedUnit, v) is not { SceneObject.ActiveSelf: true } entry)
            return;

        Select(entry);
        m_ScrollRect.MakeSureScrollShowContentVertical(entry.SceneObject, 0f);
    }

    private void OnClickSave(PlanUnit entry)
    {
        if (entry.m_PlanData != null)
            return;

        // The time serves as the first name; the invariant culture keeps its text independent of
        // the user's regional settings.
        GDM.SaveAsPlan(Sources.Now.ToString(PlanUnit.TimeFormat, CultureInfo.InvariantCulture));
        ShowList();
    }

    private void OnClickApply(PlanUnit entry)
    {
        if (entry.m_PlanData != null && GDM.ApplyPlanData(entry.m_PlanData))
            UIExt.ShowGeneralTip("应用方案", true);
    }

    private void OnClickEditName(PlanUnit entry)
    {
        if (entry.m_PlanData is { } plan)
            AskForName(plan);
    }

    private void AskForName(PlanData plan) =>
        this.ShowInputText(
            CsvLocalizeExt.Localize(EnterNamePrompt), plan.PlanName, name => Rename(plan, name), null, m_InputValidator);

    private void Rename(PlanData plan, string name)
    {
        // An empty name changes nothing and opens the prompt again with the plan's present name.
        if (string.IsNullOrEmpty(name))
        {
            UIExt.ShowGeneralTip(EnterNamePrompt, true);
            AskForName(plan);
            return;
        }

        GDM.EditPlanName(plan, name);
        ShowList();
    }

    private void OnClickDelete(PlanUnit entry)
    {
        if (entry.m_PlanData is { } plan)
            this.ShowGeneralConfirmReturn(CsvLocalizeExt.Localize("删除方案"), () => Delete(plan), null);
    }

    private void Delete(PlanData plan)
    {
        GDM.DeletePlan(plan);
        ShowList();
    }
}
