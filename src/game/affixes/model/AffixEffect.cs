namespace Orvix;

/// <summary>The part of an affix that changes something while the conditions hold.</summary>
public abstract class AffixEffect : AffixElement
{
    /// <summary>How far the effects that act around an actor reach.</summary>
    protected const float NearbyRadius = 3;

    public virtual bool PersistentEffect => true;

    public virtual void SetEffect(bool effect, Actor target) => CurEffect = effect;

    /// <summary>A copy of the actor objects around an actor.</summary>
    protected static Snapshot<ActorObj> Around(Actor actor, float radius = NearbyRadius) =>
        new(MapEx.GetRangeTarget(MapSceneManager.CurMap, actor.ActorData.Pos, radius));

    protected static bool IsLivingEnemy(Actor of, ActorObj obj) => !obj.IsDead && ActorEx.IsEnemy(of, obj.Actor);

    protected float ValueAt(float extraScale) => GetBasicScale * (1 + extraScale) * GetBasicEffectValue;
}
