/*
 * Listens for deaths while the organ is in effect and answers the death of one of its own summons
 * with a fixed-damage area where the summon stood.
 */
namespace Orvix;

/// <summary>Makes the organ's summons explode as they die.</summary>
public sealed class AffixChildBoom : AffixEffectAtOnce
{
    private const float BlastRadius = 3.5f;

    public override void OnNodeEffect(SkillNode node) => Hub.OnBeforeActorDied += OnBeforeActorDied;

    public override void OnNodeUnEffect(SkillNode node) => Hub.OnBeforeActorDied -= OnBeforeActorDied;

    private void OnBeforeActorDied(Actor target, Actor attacker, Skill skill, ActorRemoveType removeType)
    {
        if (!CurEffect || target.SummonerSKill != SkillNode)
            return;

        // Damage grows with the summon count at that moment: a count of 4 and a value of 2.5 give
        // 10, with any fraction cut off.
        int damage = (int)(Own<SummonComponent>().CurCount * EffectValue);
        Hub.NotifyOnCreateAreaGroundFixedDAmage(SkillNode, SkillNode, target.Summoner, target.ActorData.Pos, "area_boom", BlastRadius, damage);
    }
}
