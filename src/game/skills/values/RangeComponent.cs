/*
 * Derives Range and Angle from their basic values and the affix scales, which add up separately.
 * UpdateValue redoes both on creation and after each affix change, and only the range is shown as
 * a property.
 */
namespace Orvix;

/// <summary>The reach and shape of a skill's strikes and areas, in world units and degrees.</summary>
public class RangeComponent : PropertyComponent
{
    public const string rangePropName = "range";

    public float OrlValue;
    public float Range;
    public float affixAddValueScale;
    public MeleeShapeType ShapeType;
    public float Angle;
    public float orlAngle;
    public float affixAddAngleScale;
    public SpecialShootShape SpecialShootShape;
    public float ObjectRadius;

    /// <summary>Growth of an aura per second, as a fraction.</summary>
    public float AuraRangeChangeSpeed;

    public override void OnCreateAtSkill(Skill skill)
    {
        base.OnCreateAtSkill(skill);
        UpdateValue();
    }

    public void AffixAddValue(float scale)
    {
        affixAddValueScale += scale;
        UpdateValue();
    }

    public void AffixAddAngleScale(float scale)
    {
        affixAddAngleScale += scale;
        UpdateValue();
    }

    public void UpdateValue()
    {
        // OrlValue 2 with scales of 0.25 and 0.25 gives 2 * 1.5 = 3; taking an affix off again
        // means adding its negative scale.
        Range = OrlValue * (1 + affixAddValueScale);
        Angle = orlAngle * (1 + affixAddAngleScale);
        Skill.SetShowPropertie(rangePropName, Range);
    }

    public override void ReleaseToPool() => Pool.I.Release(this);

    /// <summary>
    /// The scales grow by addition, so a reused component has to start again from 0 or it would
    /// carry over old affixes.
    /// </summary>
    protected override void onRelease()
    {
        base.onRelease();
        affixAddValueScale = 0;
        affixAddAngleScale = 0;
        AuraRangeChangeSpeed = 0;
    }

    /// <summary>The shared pool.</summary>
    public class Pool : Pool<RangeComponent>;
}
