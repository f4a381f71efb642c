/*
 * Stages a fight with a single elite. SetStart draws it from the trial's list, creates it, may
 * strengthen it with one random buff, and only then announces it. Deaths arrive by event, and an
 * elite's leads to CheckEnd; the end itself depends on m_Elite or the player being dead.
 */
namespace Orvix.LevelManagement;

/// <summary>A duel with one of the trial's giant elites, sometimes in its mutated form.</summary>
public class EliteLevel() : Level(LevelType.Elite)
{
    private Actor m_Elite;

    /// <summary>The bonuses of which a mutated elite gets one.</summary>
    public enum EliteMutant
    {
        HP = 1,
        MoveSpeed = 2,
        Crit = 3,
        Range = 4,
        AtkSpeed = 5,
        Damage = 6,
    }

    public Actor Elite => m_Elite;

    /// <summary>
    /// m_Elite is null until SetStart has run, so with a living player this must not be asked
    /// earlier.
    /// </summary>
    public override bool EndCondition() => m_PlayerDead || m_Elite.IsDead;

    public override bool WinCondition() => !m_PlayerDead;

    public override void SetStart()
    {
        base.SetStart();
        bool mutated = m_Srand.Next100() < MiscCfg.Instance.EliteMutant;
        int[] candidates = Tables.GetCsvTrial(m_Csv.trial).giant_elite;
        // Swaps each candidate for its mutated form before the draw, so the actor is created
        // mutated and its own row supplies the buffs.
        if (mutated)
            candidates = Array.ConvertAll(candidates, id => Tables.GetCsvActor(id).mutant_elite);

        m_Elite = ActorFactory.I.CreateActor(candidates.GetRandomOne(m_Srand), Vector2.Zero);
        PostprocessEnemyData(m_Elite);
        if (mutated)
            MutantEliteBuff(m_Elite);
        EventHub.I.NotifyEliteLevelStartWithElite(m_Elite);
    }

    public void MutantEliteBuff(Actor elite)
    {
        ActorData data = elite.ActorData;
        // A drawn number without a case here leaves the elite unbuffed.
        switch ((EliteMutant)elite.Csv.mutant_buff.GetRandomOne(m_Srand))
        {
            case EliteMutant.HP:
                // The cast drops the fraction: 101 becomes 151.
                data.BasicHP = (int)(data.BasicHP * 1.5f);
                break;
            case EliteMutant.MoveSpeed:
                data.MoveSpeedAddScale = 0.2f;
                break;
            case EliteMutant.Crit:
                data.CritProbabilityAdd100 = 25;
                break;
            case EliteMutant.Range:
                // Organs without a RangeComponent are passed over.
                foreach (SkillNode organ in elite.AllSkillNodes)
                    organ.GetComponent<RangeComponent>()?.AffixAddValue(0.4f);
                break;
            case EliteMutant.AtkSpeed:
                data.AtkSpeedAddScale = 0.2f;
                break;
            case EliteMutant.Damage:
                data.DamageAddScale = 0.5f;
                break;
        }
    }

    protected override void EventRegister()
    {
        base.EventRegister();
        EventHub.I.OnAfterActorDied += OnActorDiedCheckElite;
    }

    protected override void EventUnregister()
    {
        base.EventUnregister();
        EventHub.I.OnAfterActorDied -= OnActorDiedCheckElite;
    }

    private void OnActorDiedCheckElite(Actor actor, Actor by)
    {
        if (m_End || !actor.IsElite())
            return;

        EventHub.I.NotifyLevelProgressUpdate(this);
        CheckEnd();
    }
}
