/*
 * Keeps two views of the current task in step: the record in the save, which outlasts a session,
 * and the live GuideTask that listens for events. TakeTask builds the second from the first. On
 * completion CompleteTask clears both, and the task's follow-up action may then store the next
 * record and take it, which is how the tutorial chain advances. Won trials start upgrade tasks by
 * GuideToLevelUpFacility instead.
 */
namespace Orvix.GuideTaskManagement;

/// <summary>Leads a new player through the base one task at a time, and opens facilities as trials are won.</summary>
public partial class GuideTaskManager : Component
{
    public const string ShowOrganScreenEvent = "ShowUIOrgan";
    public const string EnterTutorialEvent = "EnterTutorialTip";
    public const string TutorialBattleEvent = "TutorialBattleFinished";
    public const string EnchantEvent = "EnterEnchantWith1600103";

    private SaveDataManager SDM;
    private GuideTask m_CurrentTask;

    private static GameData Save => GameData.instance;

    public override void Init()
    {
        base.Init();
        SDM = GetCom<SaveDataManager>();
        EventHub.I.OnDialogEnd += OnDialogEnd;
    }

    /// <summary>Brings the task of the save's record to life.</summary>
    public void TakeTask(GameData gd)
    {
        GuideTask task = BuildTask(gd);
        // BuildTask gives null only for a number that GuideTaskType does not define. The record
        // then stays in the save, but nothing listens for it.
        if (task == null)
        {
            Log.Error($"unhandled guide task type: {(int)gd.m_GuideTaskData.GuideTaskType}");
            return;
        }

        m_CurrentTask = task;
        task.Take();
        EventHub.I.NotifyAddTask();
    }

    public void CreateAndTakeTask(GameData gd, GuideTaskData d)
    {
        // Must precede TakeTask, which reads the record from the save data; saving comes last so
        // that the new task is included.
        gd.m_GuideTaskData = d;
        TakeTask(gd);
        SDM.SaveInGame();
    }

    /// <summary>
    /// Called by GuideTask.CompleteTask before its OnComplete handlers, so the slot is free when a
    /// follow-up task fills it.
    /// </summary>
    public void CompleteTask()
    {
        EventHub.I.NotifyCompleteTask();
        Save.m_GuideTaskData = null;
        m_CurrentTask = null;
    }

    /// <summary>Stops listening; the record stays, so entering the save again takes the task up again.</summary>
    public void CancelTaskOnExit()
    {
        m_CurrentTask?.Cancel();
        m_CurrentTask = null;
    }

    public void GuideToLevelUpFacility(GuideTaskType type, FacilityType facility)
    {
        GuideTaskData record = FacilityRecord(type, facility, Params.FacilityUpgrade);
        // The zero has no meaning of its own; having the key in the record is what sets the flag.
        record.SetData(Params.ShowTaskAfterEnterBase, 0);
        Save.m_GuideTaskData = record;
        TakeTask(Save);
    }

    /// <summary>Starts the task that the trial just won has earned, unless its facility has that level already.</summary>
    public void CheckFacilityUnlockAndLevelUp()
    {
        (bool done, GuideTaskType task, FacilityType facility) = Save.m_TrialData.TrialID switch
        {
            101 => (Save.RangeUnlocked, GuideTaskType.UnlockRange, FacilityType.RangeNormal),
            102 => (Save.GeneFacilityUnlocked, GuideTaskType.UnlockGeneFacility, FacilityType.GeneFacilityNormal),
            103 => (Save.RecycleOrganAndBrainExpandUnlocked, GuideTaskType.LevelUpOrganFacilityLv3, FacilityType.OrganFacility),
            104 => (Save.ShopUnlocked, GuideTaskType.UnlockShop, FacilityType.Shop),
            203 => (Save.PlanFacilityUnlocked, GuideTaskType.UnlockPlanFacility, FacilityType.PlanFacility),
            306 => (Save.ParagonUnlocked, GuideTaskType.UnlockParagon, FacilityType.Incubator),
            406 => (Save.HiddenPotionUnlocked, GuideTaskType.UnlockHidenPotion, FacilityType.OrganFacility),
            _ => (true, default, default),
        };
        // Trials not listed count as done and start nothing. Winning 104 with the shop still
        // locked starts UnlockShop for the Shop facility, while 105 does nothing.
        if (!done)
            GuideToLevelUpFacility(task, facility);
    }

    public void TutotialEscapeFinished()
    {
        // Done before the task is created, so that the save made by CreateAndTakeTask holds both
        // changes.
        Save.FinishTutorialEscape();
        CreateAndTakeTask(Save, FacilityRecord(GuideTaskType.UnlockOrganFacility, FacilityType.OrganFacility, Params.FacilityUpgrade));
    }

    public void TutotialBattleFinished()
    {
        // One call finishes one battle: the first call marks the first battle, the next call the
        // second, and further calls only save.
        if (!Save.TutorialBattleFinished)
            Save.FinishTutorialBattle();
        else if (!Save.TutorialBattle2Finished)
            Save.FinishTutorialBattle2();
        SDM.SaveInGame();
    }

    /// <summary>
    /// Completes FinishBattle if that is the current task, since its record waits for this event
    /// name; otherwise a SpecialEvent task ignores it.
    /// </summary>
    public void TutorialBattleTaskCompleted() => EventHub.I.NotifySpecialEvent(TutorialBattleEvent);

    public void TakeLevelUpOrganFacility2()
    {
        Save.TakeTutorialLevelUpAndEnchant();
        GuideToLevelUpFacility(GuideTaskType.LevelUpOrganFacilityLv2, FacilityType.OrganFacility);
    }

    private static GuideTaskData FacilityRecord(GuideTaskType type, FacilityType facility, Params flag)
    {
        var record = new GuideTaskData { GuideTaskType = type };
        record.SetData(Params.FacilityType, (int)facility);
        record.SetData(flag, 0);
        return record;
    }

    /// <summary>The chain of the tutorial: what completes each task, and which task follows it.</summary>
    private GuideTask BuildTask(GameData gd)
    {
        // Held in a local because the handlers below need this record, while the save's field is
        // replaced or cleared as tasks pass.
        GuideTaskData data = gd.m_GuideTaskData;
        // Follow the arms to read the chain: UnlockOrganFacility leads to EnterOrganFacility,
        // which waits for "ShowUIOrgan" and leads to InstallOrgan. A null action ends a chain.
        // FinishBattle joins two actions, and the battle is marked complete before the next task
        // is taken. Defined types without an arm are plain facility upgrades with no follower.
        return data.GuideTaskType switch
        {
            GuideTaskType.UnlockOrganFacility =>
                LevelUpFacilityTask(data, Then(GuideTaskType.EnterOrganFacility, ShowOrganScreenEvent)),
            GuideTaskType.EnterOrganFacility => SpecialEvent(data, Then(GuideTaskType.InstallOrgan)),
            GuideTaskType.InstallOrgan => Connect([4001, 17001], Then(GuideTaskType.ReplaceOrgan)),
            GuideTaskType.ReplaceOrgan =>
                Connect([4001, 16001], Then(GuideTaskType.EnterBattleTip, EnterTutorialEvent, FacilityType.BaseElevator)),
            GuideTaskType.EnterBattleTip => SpecialEvent(data, Then(GuideTaskType.FinishBattle, TutorialBattleEvent, facility: null)),
            GuideTaskType.FinishBattle => SpecialEvent(data, gd.CompleteTutorialBattleTask + Then(GuideTaskType.DamageEfficiencyTip)),
            GuideTaskType.DamageEfficiencyTip => Connect([4001, 1700100, 200100, 17001], null),
            GuideTaskType.LevelUpOrganFacilityLv2 => LevelUpFacilityTask(data, Then(GuideTaskType.OrganEnchant, EnchantEvent)),
            GuideTaskType.OrganEnchant => SpecialEvent(data, null),
            _ => Enum.IsDefined(data.GuideTaskType) ? LevelUpFacilityTask(data, null) : null,
        };

        // The link lists organ IDs downward from the brain: [4001, 17001] needs a 4001 directly on
        // the brain and a 17001 directly on that.
        GuideTask Connect(List<int> link, Action next) => CreateConnectSuccessTask(data, CheckSkillNodeConnect(link), next);

        // Only returns an action, so nothing is stored until the present task completes. If the
        // next task is built by SpecialEvent, completingEvent has to be given, as a record without
        // a name never matches. A null facility leaves the facility keys out of the record.
        Action Then(GuideTaskType type, string completingEvent = null, FacilityType? facility = FacilityType.OrganFacility) => () =>
        {
            GuideTaskData record = facility == null
                ? new GuideTaskData { GuideTaskType = type }
                : FacilityRecord(type, facility.Value, Params.FacilityGuide);
            if (completingEvent != null)
                record.SetData(Params.SpecialEvent, completingEvent);
            CreateAndTakeTask(gd, record);
        };
    }

    private void OnDialogEnd()
    {
        // The hub reports dialogue ends at other times too, so having no save or no current record
        // is normal and changes nothing.
        if (Save?.m_GuideTaskData is not { } record)
            return;

        record.DialogEnd = true;
        SDM.SaveInGame();
    }
}
