namespace Orvix;

/// <summary>A field that takes effect on whoever walks into it.</summary>
public class GravityField : DifficultyTrapBase
{
    public override void Init(Skill s, int lv, TrapEnum kind)
    {
        base.Init(s, lv, kind);
        AreaAnimator.SceneObject.LocalScale = new Vector2(RangeScale);
        ((CircleCollider)TrapCollider).Radius = Csv.range / 100f;
    }
}
