/*
 * Turns hits on the player into layers of a count kept in the trial data, not in this object.
 * SkillEffect subscribes three hit events, whose handlers all end in HitEffect, and SkillUnEffect
 * removes the same three. HitEffect adds the layers first and then compares the total with
 * DiedLayer, so the hit that reaches the limit also kills.
 */
namespace Orvix;

/// <summary>Every hit on the player adds layers of illusion, which last the whole run and kill at a hundred.</summary>
public class DifficultyIllusiveness : DifficultyAffix
{
    public const int DiedLayer = 100;

    private int HitAddLayer;

    public override void SkillEffect()
    {
        base.SkillEffect();
        HitAddLayer = data.V1;
        EventHub.I.OnSkillHitActor += OnSkillHitActor;
        EventHub.I.OnSkillHitActors += OnSkillHitActors;
        EventHub.I.OnAfterExecuteTouchDamage += OnAfterExecuteTouchDamage;
    }

    public override void SkillUnEffect()
    {
        base.SkillUnEffect();
        EventHub.I.OnSkillHitActor -= OnSkillHitActor;
        EventHub.I.OnSkillHitActors -= OnSkillHitActors;
        EventHub.I.OnAfterExecuteTouchDamage -= OnAfterExecuteTouchDamage;
    }

    /// <summary>
    /// Keeps the player's own skills and those of the player's summons from adding layers.
    /// </summary>
    private static bool IsHostile(Actor atker) => atker is not Player && !atker.IsPlayerSummon();

    private void OnSkillHitActor(Skill skill, Actor atker, ActorObj target)
    {
        if (IsHostile(atker))
            HitEffect(target);
    }

    private void OnSkillHitActors(Skill skill, Actor atker, List<ActorObj> targets)
    {
        if (!IsHostile(atker))
            return;

        for (int i = 0; i < targets.Count; i++)
            HitEffect(targets[i]);
    }

    /// <summary>
    /// Touch damage skips the IsHostile test; HitEffect still ignores a defender that is not the
    /// player.
    /// </summary>
    private void OnAfterExecuteTouchDamage(ActorObj attacker, ActorObj defender) => HitEffect(defender);

    private void HitEffect(ActorObj obj)
    {
        // The hit itself may have ended the level, which then is no longer current.
        if (obj is not PlayerObject || CurrentLevel is null or { End: true } or BossLevel { Boss.IsDead: true })
            return;
        // Without trial data there is no count to add to or compare.
        if (TrialData.GetData() is not { } trial)
            return;

        GameCore.I.Get<TrialManager>().AddDifficultyIllusivenessLayer(HitAddLayer);
        if (trial.DifficultyIllusivenessLayer >= DiedLayer)
            Actors.ActorDie(Player.I, null, null, ActorRemoveType.Die, interceptCheck: false);
    }
}
