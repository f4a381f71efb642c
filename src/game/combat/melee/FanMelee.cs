/*
 * Swings a strike object through the skill's angle and makes one hit test on the way. Init turns
 * it half the angle to one side of the aim, OnUpdate turns it back step by step, and the inherited
 * NotifyCalMeleeSkillDamage runs at the middle. The strike returns to its pool after the full
 * angle.
 */
namespace Orvix;

/// <summary>A strike that sweeps clockwise through its angle and hits half-way.</summary>
public sealed class FanMelee : MeleeObject, IUpdate
{
    [Bind(Optional = true)] public SpriteRenderer weaponsr;
    [Bind(Optional = true)] public SpriteRenderer hittail;

    private float completeAngle;
    private float Angle;
    private bool hasCalDamage;

    public override void Init(MeleeComponent component, Actor atker, Vector2 dir)
    {
        base.Init(component, atker, dir);
        completeAngle = 0;
        Angle = RangeComponent.Angle;
        // An angle of 120 starts 60 degrees to one side of the aim and ends about 60 degrees to
        // the other.
        Turn(Angle / 2);
    }

    public void OnUpdate(float deltaTime)
    {
        if (!active)
            return;

        float step = SkillConstSetting.Setting.MeleeRotateSpeed * deltaTime;
        completeAngle += step;
        Turn(-step);
        // Half-way the object faces roughly along the aim again, and the hit test reads that
        // facing. Testing at another moment would tilt the struck sector.
        if (!hasCalDamage && 2 * completeAngle >= Angle)
        {
            // Set first: the hit may release this strike, and its next use must not inherit the flag.
            hasCalDamage = true;
            NotifyCalMeleeSkillDamage();
        }

        if (completeAngle >= Angle)
            ReleaseToPool();
    }

    public override void ReleaseToPool() => ReleaseOnceTo(Pool.I);

    protected override void OnCreated()
    {
        base.OnCreated();
        // Registered at creation, not per use, so updates can also reach an idle strike; the
        // active check in OnUpdate stops them.
        GameDriver.I.RegUpdate(this, true);
    }

    protected override void OnGetInside()
    {
        base.OnGetInside();
        SceneObject.SetActive(true);
    }

    protected override void OnReleaseInside()
    {
        base.OnReleaseInside();
        SceneObject.SetActive(false);
        completeAngle = Angle = 0;
        hasCalDamage = false;
    }

    private void Turn(float degrees) => SceneObject.Right = SceneObject.Right.Rotated(degrees);

    /// <summary>Sweeps by template name.</summary>
    public sealed class Pool : Pool<FanMelee>
    {
        protected override FanMelee CreateNewOne(string groupName) =>
            AssetManager.LoadFanMeleeObject(groupName, true, Container)?.Get<FanMelee>();
    }
}
