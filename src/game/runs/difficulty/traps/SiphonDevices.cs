/*
 * Records contacts through the base class and calls Effect on a timer of reduce_interval
 * milliseconds, so whoever stays inside is hit again at each beat. Its countdown pauses while time
 * is frozen.
 */
namespace Orvix;

/// <summary>A device that drains whoever is near it at a steady beat.</summary>
public class SiphonDevices : DifficultyTrapBase
{
    private float collider2dOriginRadius;
    private float countingDownTime;

    protected override bool Touchimmediately => false;

    public override void Init(Skill s, int lv, TrapEnum kind)
    {
        base.Init(s, lv, kind);
        AreaAnimator.SceneObject.LocalScale = new Vector2(RangeScale);
        ((CircleCollider)TrapCollider).Radius = RangeScale * collider2dOriginRadius;
        countingDownTime = 0f;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        collider2dOriginRadius = ((CircleCollider)TrapCollider).Radius;
    }

    protected override void OnFrame()
    {
        if (!GameDriver.I.TimeFreeze)
            countingDownTime -= Time.Delta;
        if (countingDownTime > 0f)
            return;

        Effect();
        // Adding keeps the overshoot: from -0.02, an interval of 500 leaves 0.48 seconds.
        countingDownTime += Csv.reduce_interval / 1000f;
    }
}
