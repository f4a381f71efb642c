namespace Orvix;

/// <summary>Timers on what the organ creates fire only once.</summary>
public sealed class AffixTriggerOneTimes : AffixSwitch
{
    protected override void Set(bool on) => SkillNode.AffixTriggerOneTimes = on;
}
