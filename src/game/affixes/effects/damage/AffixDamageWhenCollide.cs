namespace Orvix;

/// <summary>Hurts the enemies that the bearer runs into, in proportion to its speed.</summary>
public sealed class AffixDamageWhenCollide : AffixEffectAtOnce
{
    public override void OnNodeEffect(SkillNode node) => Hub.OnActorColliderEnter += OnActorColliderEnter;

    public override void OnNodeUnEffect(SkillNode node) => Hub.OnActorColliderEnter -= OnActorColliderEnter;

    private void OnActorColliderEnter(ActorObj me, Actor target)
    {
        if (!me.IsDead && me.Actor == Bearer && !target.IsDead && ActorEx.IsEnemy(Bearer, target))
            Hub.NotifyResolveDynamicDamage(SkillNode, Bearer, target, (int)(EffectValue / 100 * Bearer.ActorData.CurMoveSpeed * 100));
    }
}
