/*
 * Times a mark: the end of the birth animation starts the clock, OnUpdate adds up time until it
 * passes Duration, then the death animation plays and the callback runs. The end of that animation
 * returns the mark to its pool. Each use needs one of the short Init overloads, since release
 * clears the duration and callbacks.
 */
namespace Orvix;

/// <summary>A mark on the ground that calls back a set time after its birth animation.</summary>
public sealed class AreaMark : AreaEffectBase, IUpdate
{
    public float Duration;

    private float count;
    private Action onDurationEnd;
    private Action<MeleeData> onDurationEndWithMeleeData;
    private MeleeData meleeData;
    private bool start;
    private bool stop;

    public void Init(float duration, Action<MeleeData> durationDone, MeleeData data)
    {
        Duration = duration;
        onDurationEndWithMeleeData = durationDone;
        meleeData = data;
    }

    public void Init(float duration, Action durationDone)
    {
        Duration = duration;
        onDurationEnd = durationDone;
    }

    public void OnUpdate(float deltaTime)
    {
        if (!start || stop)
            return;

        count += deltaTime;
        if (count <= Duration)
            return;

        // Set before the callbacks run, because updates go on during the death animation and would
        // fire them again.
        stop = true;
        Play(ActorAniStateType.Death);
        onDurationEnd?.Invoke();
        onDurationEndWithMeleeData?.Invoke(meleeData);
    }

    /// <summary>
    /// A birth animation that ends after the release must not start the clock of a pooled mark.
    /// </summary>
    public override void BornAniEnd() => start = active;

    public override void DeathAniEnd() => DurationEnd();

    public override void DurationEnd() => ReleaseToPool();

    protected override void ReturnToOwnPool() => Pool.I.Release(this);

    protected override void OnCreated()
    {
        base.OnCreated();
        EventHub.I.OnClearBattleEffect += ReleaseToPool;
        GameDriver.I.RegUpdate(this, true);
    }

    protected override void OnReleaseInside()
    {
        base.OnReleaseInside();
        // Both are cleared because each Init overload sets just one; a leftover would be called
        // along with the new one.
        onDurationEnd = null;
        onDurationEndWithMeleeData = null;
        count = Duration = 0;
        start = stop = false;
    }

    /// <summary>Marks by template name.</summary>
    public sealed class Pool : AreaPool<AreaMark>;
}
