/*
 * Waits armed and then goes off once. BornEnd arms it and draws the range warning; running out of
 * time or a touch leads to DurationEnd, which starts the ending animations of trap and explosion.
 * The animation's OnAttack then applies the effect and the freeze to those inside. Trap and
 * explosion end separately, and the trap returns to the pool only when both are done.
 */
namespace Orvix;

/// <summary>A mine that freezes once: when its time is up, or as soon as the player steps in.</summary>
public class FreezingTraps : DifficultyTrapBase
{
    public const int FreezeBuffID = 19;

    [Bind] private SceneObject explosion;
    private Animator explosionAnimator;
    private float colliderOriginRadius;
    private Vector2 explosionOriginScale;
    private bool isWorking;
    private SkillRangeWarning warning;
    private bool isTrapDeathEnd;
    private bool isExplosionEnd;

    protected override bool Touchimmediately => false;

    public override void Init(Skill s, int lv, TrapEnum kind)
    {
        base.Init(s, lv, kind);
        // Scaled from the size stored at creation, not the current one: at a scale of 2, a pooled
        // mine would otherwise double again at each use.
        explosion.LocalScale = RangeScale * explosionOriginScale;
        explosion.SetActive(false);
        ((CircleCollider)TrapCollider).Radius = RangeScale * colliderOriginRadius;
        isWorking = isTrapDeathEnd = isExplosionEnd = false;
    }

    public override void DurationEnd()
    {
        base.DurationEnd();
        explosion.SetActive(true);
        explosionAnimator.SetBool(EndParam, true);
    }

    public override void OnAttack()
    {
        // Clearing the flag afterwards makes further OnAttack calls do nothing until the trap is
        // reused and born again.
        if (isWorking)
            Effect();
        isWorking = false;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        explosionAnimator = explosion.Get<Animator>();
        explosionAnimator.Regist(AnimatorStateBehaviour.StateType.OnStateExit, ExplosionAnimStateEnd);
        colliderOriginRadius = ((CircleCollider)TrapCollider).Radius;
        explosionOriginScale = explosion.LocalScale;
    }

    protected override void OnReleaseInside()
    {
        EndWarning();
        base.OnReleaseInside();
    }

    protected override void BornEnd()
    {
        isWorking = true;
        // Someone recorded before the trap was armed got no response from CollisionEnter, so the
        // check is made here.
        if (TouchTarget.Count > 0)
            DurationEnd();
        ShowWarning();
    }

    protected override void CollisionEnter(SceneObject other)
    {
        base.CollisionEnter(other);
        if (isWorking && TouchTarget.Count > 0)
            DurationEnd();
    }

    protected override void Effect()
    {
        base.Effect();
        foreach (ActorObj target in TouchTarget.ToArray())
            BuffManager.I.AddBuff(FreezeBuffID, CreateSkill, null, target.Actor, Csv.effect_duration / 1000f, 0f, 1);
    }

    protected override void DeathEnd()
    {
        // If the trap's animation ends first, this only sets the flag and ExplosionAnimStateEnd
        // releases the trap; in the other order the release happens here.
        isTrapDeathEnd = true;
        if (isExplosionEnd)
            base.DeathEnd();
    }

    private void ExplosionAnimStateEnd(AnimatorStateInfo state, int layer)
    {
        if (!state.IsName(DeathState))
            return;

        isExplosionEnd = true;
        if (isTrapDeathEnd)
            base.DeathEnd();
    }

    private void ShowWarning()
    {
        EndWarning();
        SkillRangeShapeData circle = ObjectPool<SkillRangeShapeData>.I.Get();
        circle.Shape = MeleeShapeType.Circle;
        circle.Pos = explosion.Position;
        // Hundredths of a unit: 400 draws a circle of radius 4.
        circle.radius = Csv.range / 100f;

        SkillRangeWarningData data = ObjectPool<SkillRangeWarningData>.I.Get();
        data.SkillRangeShapeDatas = [circle];
        data.UseWorldPos = true;
        data.WarningTime = Duration;
        data.EffectSkill = CreateSkill;
        data.EndAutoRelease = true;
        warning = ObjectPool<SkillRangeWarning>.I.Get();
        warning.Show(data, 0, null);
    }

    private void EndWarning()
    {
        // The drawing also ends by itself when the affix does, and may then be showing another attack.
        if (warning?.Skill == CreateSkill)
            warning?.End();
        warning = null;
    }
}
