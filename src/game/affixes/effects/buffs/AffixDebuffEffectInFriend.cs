namespace Orvix;

/// <summary>The organ's debuffs and areas affect friends too.</summary>
public sealed class AffixDebuffEffectInFriend : AffixSwitch
{
    protected override void Set(bool on) => SkillNode.DebuffEffectOnFriend = on;
}
