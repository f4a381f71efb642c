namespace Orvix;

/// <summary>Changes the active save for the player: checks the guard, takes the cost and raises the events.</summary>
public partial class GameDataManager : Component
{
    // The viewer modes register only some of these.
    private SaveDataManager SDM;
    private GuideTaskManager GTM;
    private PlayerManager PM;
    private SkillNodeManager SNM;
    private IOManager IOM;
    private CsvManager CM;
    private AchievementManager AM;

    private static GameData Save => GameData.instance;

    private static EventHub Hub => EventHub.I;

    private static MiscCfg Tuning => MiscCfg.Instance;

    public override void Init()
    {
        base.Init();
        SDM = GetCom<SaveDataManager>();
        GTM = GetCom<GuideTaskManager>();
        PM = GetCom<PlayerManager>();
        SNM = GetCom<SkillNodeManager>();
        IOM = GetCom<IOManager>();
        CM = GetCom<CsvManager>();
        AM = GetCom<AchievementManager>();

        Hub.OnAfterExecuteDamage += OnAfterExecuteDamage;
        Hub.OnTriggerComponentEffect += OnTriggerComponentEffect;
        Hub.OnStartLevel += ClearSkillStatistics;
    }

    public void EnterGameWithData(SaveData data)
    {
        // A run left by way of the title is still in its slot's file, but this copy of it is done with: without an
        // ExitTrial, the organs of its ungranted drops would go on listening to the hub.
        if (GameData.instance is { } left && left != data.GameData)
            left.TrialData?.DiscardUngrantedOrgans();

        GameData.SetActiveGameData(data.GameData);
        Save.NodeDataConvertToNode();
        Hub.NotifyEnterGameWithData();
    }

    /// <summary>Runs once the loot is settled. In expert mode, a defeat costs the whole connected build.</summary>
    public void EndTrial()
    {
        if (Save.TrialData.m_TrialWin)
        {
            GTM.CheckFacilityUnlockAndLevelUp();
        }
        else if (Save.ExpertMode && !Save.TrialData.m_Escape)
        {
            SNM.DeleteAllSkillNodeConnected();
            ExpertDeleteAllGenePluggedIn();
        }

        Save.EndTrial();
    }

    public void ExitTrial() => Save.ExitTrial();

    public void UpgradeFacility(FacilityType facility)
    {
        Save.UpgradeFacility(facility);
        Hub.NotifyUpgradeFacility(facility);
    }

    public void SetDynamicDifficultyEnable(bool enable)
    {
        Save.SetDynamicDifficultyEnable(enable);
        Hub.NotifyDynamicDifficultyUpdated();
    }

    public void TrySetChallengeDifficulty(int v)
    {
        Save.TrySetChallengeDifficulty(v);
        Hub.NotifyChallengeDifficultyUpdated();
    }

    public bool AddAreaDifficulty(AreaData areaData, int did)
    {
        int level = areaData.GetDifficultyLv(did);
        if (level >= CM.GetCsvDifficultyAffix(did).max_lv)
            return false;

        SetAreaDifficulty(areaData, did, level + 1);
        return true;
    }

    public bool MinusAreaDifficulty(AreaData areaData, int did)
    {
        int level = areaData.GetDifficultyLv(did);
        if (level == 0)
            return false;

        SetAreaDifficulty(areaData, did, level - 1);
        return true;
    }

    public bool ResetAreaDifficulty(AreaData areaData)
    {
        areaData.AreaDifficultyDic.Clear();
        return true;
    }

    private static void SetAreaDifficulty(AreaData areaData, int did, int level)
    {
        areaData.AreaDifficultyDic[did] = level;
        Hub.NotifyAreaDifficultyUpdate(areaData, did);
    }
}
