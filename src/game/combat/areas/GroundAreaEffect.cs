/*
 * Lays an area at a fixed spot, with an optional particle unit, and ends it by the signals its art
 * gives. Init loads the unit, sets up the area and decides whether its debuff is offered to
 * bullets; if so, OnFrame gives it to the sender's bullets inside the radius. DurationEnd and the
 * animation hooks lead to release, and with a unit DeathAniEnd first allows time for its
 * particles.
 */
namespace Orvix;

/// <summary>An area that stays where it was laid; it may deal a fixed blow, or hand its debuff to passing bullets.</summary>
public sealed class GroundAreaEffect : ParticleArea
{
    public GroundModel GroundModel;
    public int FixedDamage;

    public bool BulletShouldAddBuff { get; private set; }

    public float EffectiveRadius { get; private set; }

    public override void Init(Skill createSkill, Skill effectiveSkill, string resName, RangeComponent range)
    {
        // Must come before the base call, whose sizing and tinting also set the unit's radius and
        // colour.
        LoadUnit(resName);
        base.Init(createSkill, effectiveSkill, resName, range);
        foreach (SpriteRenderer renderer in SRs)
            renderer.SortingOrder = (int)(GetPos().Y * 100);

        // A missing buff component makes this false, so wherever the flag is true BuffComponent
        // can be used without a null test.
        BulletShouldAddBuff = (effectiveSkill as SkillNode)?.parentNode?.GetComponent<DiffuseComponent>() is { BulletAddDeBuff: true }
            && BuffComponent?.CsvActorBuff.buff_effect_type == BuffEffectType.DeBuff;
        EffectiveRadius = range.Range;
        if (BulletShouldAddBuff)
            BulletObj.RegisterBuff(BuffComponent);
    }

    public void SetFixedDamageModel(int damage)
    {
        GroundModel = GroundModel.FixedDamageEffect;
        FixedDamage = damage;
        Play(ActorAniStateType.Death);
    }

    public override void SetSize()
    {
        base.SetSize();
        if (UnitSystem != null)
            UnitSystem.ShapeRadius = RangeComponent.Range;
    }

    public override void DurationEnd()
    {
        UnitSystem?.Stop();
        DieOrRelease();
    }

    public override void IdleAniEnd()
    {
        // With no death animation, particles or duration, nothing else would end the area, so one
        // pass of the idle state is its whole life.
        if (!hasDeathAni && UnitSystem == null && GetPropertyComponent<DurationComponent>() == null)
            ReleaseToPool();
    }

    public override void DeathAniEnd()
    {
        if (UnitSystem == null)
        {
            ReleaseToPool();
        }
        else if (active)
        {
            // Particles already in the air can live this long, so UnitEnd waits for them. The
            // active test above keeps a released area from booking the call.
            CallLater(nameof(UnitEnd), UnitSystem.StartLifetime);
            UnitSystem.Stop();
        }
    }

    protected override void ReturnToOwnPool() => Pool.I.Release(this);

    protected override void OnTinted(Color color)
    {
        if (UnitSystem != null)
            UnitSystem.StartColor = color;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (active && BulletShouldAddBuff && BulletObj.BuffableBullets.TryGetValue(BuffComponent, out List<BulletObj> bullets))
            CoatPassingBullets(bullets);
    }

    protected override void OnReleaseInside()
    {
        base.OnReleaseInside();
        // A call still pending would otherwise hit the area's next use.
        CancelCall(nameof(UnitEnd));
        GroundModel = GroundModel.General;
        FixedDamage = 0;
        BulletShouldAddBuff = false;
        Play(ActorAniStateType.Death);
    }

    private void CoatPassingBullets(List<BulletObj> bullets)
    {
        Actor owner = CreateSkill.ReleaseActor;
        Vector2 center = GetPos();
        // Runs backwards because entries are removed on the way: taking out index 2 leaves 1 and 0
        // where they were.
        for (int i = bullets.Count - 1; i >= 0; i--)
        {
            BulletObj bullet = bullets[i];
            if (bullet.Sender != owner || Vector2.Distance(bullet.GetPos(), center) > EffectiveRadius)
                continue;

            bullet.buffComponents.Add(BuffComponent);
            // Leaves the waiting list once coated, so later frames do not add the same buff to it
            // again.
            bullets.RemoveAt(i);
        }
    }

    /// <summary>Ground areas by template name.</summary>
    public sealed class Pool : AreaPool<GroundAreaEffect>;
}
