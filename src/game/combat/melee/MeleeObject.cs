/*
 * Holds what visible strikes share: aiming, tinting and the hit test. Init stores the melee
 * component and the range component of its skill, and at the hit moment NotifyCalMeleeSkillDamage
 * hands them to MeleeStrike. Take the object from its pool before calling Init, because
 * OnGetInside sets the active flag without which the tint is skipped.
 */
namespace Orvix;

/// <summary>A visible strike, which makes its shape test at one moment of its animation.</summary>
public abstract class MeleeObject : GameEntity, IAlphaAjust
{
    [Bind(Optional = true)] public SpriteRenderer[] SRS;

    public MeleeComponent MeleeComponent;
    public RangeComponent RangeComponent;

    private EffectTint m_Tint;

    /// <summary>Round shapes are told apart by their angle, whatever they are called.</summary>
    private MeleeShapeType Shape => RangeComponent.ShapeType switch
    {
        MeleeShapeType.RectAngle or MeleeShapeType.LongRectangle or MeleeShapeType.Cross => RangeComponent.ShapeType,
        _ => RangeComponent.Angle >= 360 ? MeleeShapeType.Circle : MeleeShapeType.Fan,
    };

    public virtual void Init(MeleeComponent component, Actor atker, Vector2 dir)
    {
        SceneObject.Right = dir;
        MeleeComponent = component;
        RangeComponent = component.Skill.GetComponent<RangeComponent>();
        Sender = atker;
        SetAlphaEffect();
    }

    public void NotifyCalMeleeSkillDamage()
    {
        // Place and facing are read now, not at Init, so a strike that has turned hits where it
        // points. An animation event that comes after the release does nothing.
        if (active)
            MeleeStrike.Hit(Shape, MeleeComponent, RangeComponent, Sender, GetPos(), SceneObject.Right);
    }

    public void SetAlphaEffect()
    {
        if (active && MeleeComponent != null)
            m_Tint.Apply(this, MeleeComponent.Skill);
    }

    public override void DurationEnd() => ReleaseToPool();

    protected override void OnCreated()
    {
        base.OnCreated();
        // Renderers bound in the template take precedence; otherwise they are collected here, once
        // per object.
        m_Tint = new EffectTint(SceneObject, SRS ??= EffectTint.RenderersOf(SceneObject));
        EventHub.I.OnEffectAlphaUpdated += SetAlphaEffect;
    }

    protected override void OnDestroyed()
    {
        // The hub would otherwise keep the destroyed strike referenced and go on calling it.
        EventHub.I.OnEffectAlphaUpdated -= SetAlphaEffect;
        base.OnDestroyed();
    }

    protected override void OnGetInside()
    {
        base.OnGetInside();
        active = true;
    }

    protected override void OnReleaseInside()
    {
        base.OnReleaseInside();
        active = false;
    }
}
