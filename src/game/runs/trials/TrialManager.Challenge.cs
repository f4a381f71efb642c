/*
 * Runs the challenge mode: its entry, the heals and affix picks between levels, and the tributes
 * earned by kills. EnterChallenge stores the new trial in the save first, because the other
 * methods work on m_TrialData. After a won level, ContinueTrialAfterLevelEnd calls WinInChallenge,
 * which either settles the run or announces affix cards, and AddDifficulty applies a pick. Monster
 * deaths arrive through OnAfterActorDied and feed AddTributeProgress.
 */
namespace Orvix.TrialManagement;

public partial class TrialManager
{
    /// <summary>How asking for a heal between challenge levels went.</summary>
    public enum ChallengeHealResult
    {
        Success = 0,
        LackOfPotion = 1,
        FullHPAndNoIllusiveness = 2,
    }

    public void EnterChallenge()
    {
        GDM.CostTicket(1);
        TrialData trial = CreateFinalChallenge(GameData.instance.m_ChallengeDifficulty, new SRandom());
        // The first step offers no choice, so its level is selected here, before the map is built
        // from the trial.
        trial.SelectedLevels[0] = trial.ChallengeLevels[0];
        GameData.instance.SetTrial(trial);
        MapSceneManager.I.LoadChallengeMap(LM.CreateLevel(trial), MapMode.Challenge);
        SaveAndStartClock(trial);
        EventHub.I.NotifyStartTrial(trial);
    }

    /// <summary>Ends the challenge as not won, but with all its tributes kept.</summary>
    public void EscapeFromChallenge()
    {
        m_TrialData.EscapeFromChallenge();
        m_TrialData.EndLevelWithComplete(false);
        MapSceneManager.I.ClearScene(true, true, ContinueTrialAfterLevelEnd, false);
    }

    /// <summary>Draws the cards between challenge levels: each is an affix as it would be one level higher.</summary>
    public List<DifficultyAffixData> GetDifficultyAffixSelections(TrialData data) =>
        CM.CsvDifficultyAffixDic.Values
            .Where(row => data.FindAffix(row.id) is not { } held || held.Lv < row.max_lv)
            .GetRandom(MiscCfg.Instance.DifficultySelectionCount, data.Srand)
            .ConvertAll(row => data.GetLevelUpAffixData(row.id, 1));

    public void AddDifficulty(int did) => m_TrialData.AddDifficultyAffix(did, 1);

    public void AddChallengeHeal() => m_TrialData.AddChallengeHeal();

    public ChallengeHealResult HealInChallenge()
    {
        TrialData trial = m_TrialData;
        if (trial.ChallengeHealTimes <= 0)
            return ChallengeHealResult.LackOfPotion;

        int missing = Player.I.ActorData.MaxHP - Player.I.ActorData.HP;
        // Full HP alone does not refuse a heal: at 100 of 100 HP with 2 layers it goes through,
        // adds 0 HP, clears the layers and costs one charge.
        if (missing <= 0 && trial.DifficultyIllusivenessLayer == 0)
            return ChallengeHealResult.FullHPAndNoIllusiveness;

        AM.AddHP(Player.I, missing, false);
        trial.ClearDifficultyIllusivenessLayer();
        trial.CostChallengeHeal();
        return ChallengeHealResult.Success;
    }

    public void AddTributeProgress(int v)
    {
        TrialData trial = m_TrialData;
        int awards = trial.AddTributeProgress(v);
        if (awards > 0)
        {
            // One roll serves the whole batch, so 3 awards from a single kill share one level.
            int level = GetTributeLevel(trial);
            int replicaRate = trial.CurrentLevel.CsvDifficultyData.replica_rate;
            trial.AddChallengeTributes(DM.GenerateChallengeDropByLevelAndNum(level, awards, trial.Srand, replicaRate));
        }

        EventHub.I.NotifyTributeProgressUpdate();
    }

    /// <summary>
    /// Rolls anew from the trial's own generator, so two calls for one trial may give different
    /// levels.
    /// </summary>
    public int GetTributeLevel(TrialData trial)
    {
        int difficulty = CM.GetCsvChallengeDifficulty(trial.ChallengeDifficulty).difficulty;
        return trial.Srand.NextRoll100(CM.GetCsvDifficultyData(difficulty).drop_level);
    }

    private void WinInChallenge(TrialData data)
    {
        if (data.IsLastStep)
        {
            // Both rewards are handed out before the settlement, which ends the trial, saves, and
            // then disables saving.
            data.ExecuteTrialDrop();
            DM.AddDrop(data.ChallengeTributes, enableOrganCopy: true);
            ContinueTrialAfterTrialEnd();
            return;
        }

        // A boss on the last step earns no heal, because that case has already returned.
        if (data.CurrentLevel.LevelType == LevelType.ChallengeBoss)
            AddChallengeHeal();
        EventHub.I.NotifyChallengeSelection(GetDifficultyAffixSelections(data));
    }

    private void OnAfterActorDied(Actor actor, Actor byActor)
    {
        if (m_TrialData is not { TrialType: TrialType.Challenge } || !actor.IsMonster())
            return;

        MiscCfg tuning = MiscCfg.Instance;
        // Elite is the fallback, so a monster type not named here also earns the elite amount.
        AddTributeProgress(actor.Csv.actor_type switch
        {
            ActorType.NormalMonster => tuning.NormalTribute,
            ActorType.Boss or ActorType.EliteBoss => tuning.BossTribute,
            _ => tuning.EliteTribute,
        });
    }
}
