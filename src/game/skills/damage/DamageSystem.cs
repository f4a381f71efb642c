/*
 * Carries one hit from the caller to the battle. ResolveDamage first asks Lands whether the hit
 * counts, then fills a pooled input from attacker, target and level difficulty, lets DamageCal
 * turn it into a pooled output, and has BattleManager apply that between the before and after
 * events. ResolveDamageEnter is a front for it that takes the damage from the skill itself. Init
 * must have run before the first hit, because it sets the shared instance and the level manager
 * that the checks read.
 */
namespace Orvix;

/// <summary>Where every hit ends: decides whether it lands, runs the formula and hands the result to the battle.</summary>
public partial class DamageSystem : Component
{
    private LevelManager LMG;

    static DamageSystem() => Statics.Join(() => I = null);

    public static DamageSystem I { get; private set; }

    public override void Init()
    {
        base.Init();
        I = this;
        SubscribeToHits();
        LMG = GetCom<LevelManager>();
    }

    /// <summary>Resolves one hit; the skill and the attacker may be null. True when it dealt any damage.</summary>
    public bool ResolveDamage(Skill skill, Actor atker, Actor target, int damage, bool isDOT = false,
        bool ignoreDiffDmgScale = false)
    {
        // Nothing has been taken from the pools yet, so a refused hit has nothing to release.
        if (!Lands(skill, atker, target, isDOT))
            return false;

        DamageCalInputData input = DamageCalInputData.Pool.Get();
        // Only the formula sees the summon bonus; output.inputDamage keeps the number the caller
        // passed.
        input.damage = WithSummonBonus(atker, damage);
        input.isDamageOverTime = isDOT;
        // This must precede FillFromTarget: it assigns globalDamageAddScale, to which
        // FillFromTarget may add. The isDamageOverTime flag must also be set by then, as the block
        // value depends on it.
        FillFromAttacker(input, atker?.ActorData, target.ActorData);
        FillFromTarget(input, skill, target);
        if (!ignoreDiffDmgScale)
            input.difficultyDamageScale = DifficultyScale(atker, target);

        // The skill rolls even when the result is already settled: affixes listen to its check.
        bool rolledCrit = skill != null && skill.CheckCirt(input.Atker?.CritProbabilityAdd100 ?? 0, target);
        input.Crit = target.ActorData.IsAlwaysBeenCritical || rolledCrit;

        DamageCalOutputData output = DamageCal.CalDamage(input);
        output.target = target;
        output.skill = skill;
        output.atker = atker;
        output.inputDamage = damage;

        EventHub.I.NotifyOnBeforeExecuteDamage(skill, output);
        BattleManager.I.DamageCalToActor(output);
        // Read after the battle has handled the output, so a change made to its damage by then
        // counts. Both flags are kept in locals because the pooled objects are given back before
        // the last event and the return.
        bool dealt = output.damage > 0;
        bool blocked = input.blockDamage > 0;
        EventHub.I.NotifyOnAfterExecuteDamage(skill, output);

        DamageCalInputData.Pool.Release(input);
        DamageCalOutputData.Pool.Release(output);
        if (blocked)
            EventHub.I.NotifyBlockDamage(atker, target, skill);
        return dealt;
    }

    /// <summary>Resolves a hit with the skill's own damage, raised by a fraction.</summary>
    public void ResolveDamageEnter(Skill skill, Actor atker, Actor target, float damageAddScale)
    {
        if (skill?.GetComponent<DamageComponent>() is not { } source)
            return;

        // The cast drops the fraction: 15 raised by 0.25 is 18.75 and hits for 18. A result of
        // zero or less never reaches ResolveDamage, so it raises no event.
        int damage = (int)(source.damage * (1 + damageAddScale));
        if (damage > 0)
            ResolveDamage(skill, atker, target, damage);
    }

    /// <summary>
    /// Runs the checks from target and level state to dodge and miss, and stops at the first that
    /// refuses. At most one of the immune, dodge and miss events is raised; the other refusals are
    /// silent.
    /// </summary>
    private bool Lands(Skill skill, Actor atker, Actor target, bool isDOT)
    {
        Level level = LMG.m_CurrentLevel;
        if (target?.ActorData is not { } data || level == null || level.m_End || level is BossLevel { Boss.IsDead: true })
            return false;

        // Tested before the start and death checks, so an immune target reports immunity even
        // then.
        if (data.ImmuneDamage)
        {
            EventHub.I.NotifyActorImmune(atker, target, skill);
            return false;
        }

        // A target in ghost state can still be hurt by damage over time.
        if (!level.m_Start || target.IsDead || (data.IsGhostState && !isDOT) || data.ChangeIng)
            return false;

        bool dodgeable = skill == null || (skill as SkillNode).IsHitSkill();
        if (dodgeable && target.DodgeCheck(atker, skill))
        {
            EventHub.I.NotifyActorDodge(atker, target, skill);
            return false;
        }

        // A hit without an attacker cannot miss, and MissCheck is not called for one already
        // dodged.
        if (atker?.ActorData != null && atker.MissCheck())
        {
            EventHub.I.NotifyActorMissed(atker, target, skill);
            return false;
        }

        return true;
    }

    private static int WithSummonBonus(Actor atker, int damage)
    {
        if (atker?.ActorData is not { } data || !ActorEx.IsPlayerSummon(atker))
            return damage;

        // The flat bonus is added first and so is scaled too: 40 damage with 10 extra and 50
        // percent gives 1.5 * 50 = 75.
        return (int)((data.ExtraDamageScale100P / 100f + 1) * (damage + data.ExtraBasicDamage));
    }

    private static void FillFromAttacker(DamageCalInputData input, ActorData atker, ActorData target)
    {
        input.Atker = atker;
        if (atker == null)
            return;

        input.damageAddScale = atker.DamageAddScale;
        // The two speed scales are judged by their sum: 0.2 and -0.3 count as slowed, 0.3 and -0.2
        // do not.
        if (target.MoveSpeedAddScale + target.GeneMoveSpeedAddScale < 0 || target.IsUnmovableState)
            input.damageAddScale += atker.DamageAddScaleAgainstSlowDown;

        input.globalDamageAddScale = atker.GlobalDamageScale;
        input.critDamageMultiplier = atker.FinalCritDamageMultiplier;
        input.damageOverTimeMultiplier = atker.FinalDOTMultiplier;
        input.IgnoreReduceDamageP = atker.IngoreReduceDamageP;
    }

    private static void FillFromTarget(DamageCalInputData input, Skill skill, Actor target)
    {
        ActorData data = target.ActorData;
        input.Target = data;
        input.summonedByPlayer = target.GetRootSummoner() is Player;
        input.sufferAddDamage = data.SufferDamageAddScale;
        // With zero here for damage over time, ResolveDamage raises no block event for it either.
        input.blockDamage = input.isDamageOverTime ? 0 : data.BlockDamage;
        if (skill != null && (float)data.HP / data.MaxHP >= skill.AffixDoubleDamageAgainstEnemyHP)
            input.globalDamageAddScale += 1;
    }

    /// <summary>Difficulty only sharpens what others do to the player.</summary>
    private float DifficultyScale(Actor atker, Actor target)
    {
        // A hit on the player with no attacker passes this test and is scaled.
        if (target is not Player || atker is Player || atker?.GetRootSummoner() is Player)
            return 1;

        return LMG.m_CurrentLevel.LevelData?.CsvDifficultyData is { } difficulty ? difficulty.damage / 100f : 1;
    }
}
