namespace Orvix;

/// <summary>A mine that counts down through its whole life and then hits whoever stands in it.</summary>
public class BlastTraps : DifficultyTrapBase
{
    protected override bool Touchimmediately => false;

    protected override bool ShouldApplyIdleSpeed => true;

    public override void Init(Skill s, int lv, TrapEnum kind)
    {
        base.Init(s, lv, kind);
        SceneObject.LocalScale = new Vector2(RangeScale);
    }
}
