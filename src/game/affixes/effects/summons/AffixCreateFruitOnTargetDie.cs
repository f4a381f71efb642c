/*
 * While its node effect is on, it rolls once for each seed of this organ on a dying actor, so one
 * death can leave several fruits.
 */
namespace Orvix;

/// <summary>Each of the organ's seeds on a dying actor may leave a healing fruit.</summary>
public sealed class AffixCreateFruitOnTargetDie : AffixEffectAtOnce
{
    public int TriggerPercentInt => Values[0];

    /// <summary>
    /// A table value of 35 gives 0.35.
    /// </summary>
    public float RecoverPercent => Values[1] / 100f;

    public float Duration => Values[2] / 1000f;

    public override void OnNodeEffect(SkillNode node) => Hub.OnBeforeActorDied += OnBeforeActorDied;

    public override void OnNodeUnEffect(SkillNode node) => Hub.OnBeforeActorDied -= OnBeforeActorDied;

    private void OnBeforeActorDied(Actor actor, Actor attacker, Skill skill, ActorRemoveType removeType)
    {
        if (ActorExtension.GetActorObj(actor) is not { } obj)
            return;

        foreach (HatchSeed seed in obj.HatchSeeds)
        {
            // The pool is asked last, so a failed roll takes no fruit out of it.
            if (seed.Skill != SkillNode || !Chance(TriggerPercentInt) || SporeFruit.Pool.I.Get() is not { } fruit)
                continue;

            fruit.Init(SkillNode);
            Hub.NotifyOnGameEntityAdd(fruit);
        }
    }
}
