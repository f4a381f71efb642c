namespace Orvix;

/// <summary>The timers of the organ's children also fire as soon as a bullet is born.</summary>
public sealed class AffixChildTriggerImmediatelyEffect : AffixSwitch
{
    protected override void Set(bool on) => SkillNode.ChildTriggerImmediatelyEffect = on;
}
