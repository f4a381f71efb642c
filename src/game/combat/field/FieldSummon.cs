namespace Orvix;

/// <summary>A numerous little summon that looks around at an interval and is only blanked, not hidden, between uses.</summary>
public abstract class FieldSummon : ActorObj
{
    private ReleaseGraphicsAction releaseGraphAction = ReleaseGraphicsAction.DisableSpriteRenderers;

    public float CheckRemainingTime { get; protected set; }

    public abstract float CheckRadius { get; }

    public override ReleaseGraphicsAction ReleaseGraphAction => releaseGraphAction;

    protected bool IsCheckDue(float deltaTime, int intervalMs)
    {
        CheckRemainingTime -= deltaTime;
        if (CheckRemainingTime > 0)
            return false;

        CheckRemainingTime += intervalMs / 1000f;
        return true;
    }

    /// <summary>Whether the other is a living actor, not a seed, that this one can touch from where it stands.</summary>
    protected bool IsWithinReach(ActorObj other) =>
        other is { active: true, IsDead: false } and not HatchSeed
        && Physics.LayersCollide(SceneObject.Layer, other.SceneObject.Layer)
        && Vector2.Distance(GetPos(), other.GetPos()) <= CheckRadius;

    protected override void OnCreated()
    {
        base.OnCreated();
        EventHub.I.OnClearBattleEffect += HideOnRelease;
    }

    protected override void OnDestroyed()
    {
        EventHub.I.OnClearBattleEffect -= HideOnRelease;
        base.OnDestroyed();
    }

    protected override void OnGetInside()
    {
        base.OnGetInside();
        releaseGraphAction = ReleaseGraphicsAction.DisableSpriteRenderers;
        SceneObject.SetActive(true);
    }

    private void HideOnRelease() => releaseGraphAction = ReleaseGraphicsAction.DeactiveSceneObject;
}
