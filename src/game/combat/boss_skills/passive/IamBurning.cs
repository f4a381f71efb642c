namespace Orvix;

/// <summary>Runs the attack timer of its first organ on the boss.</summary>
public sealed class IamBurning : BossSkillPassivity
{
    public override void SkillEffect()
    {
        base.SkillEffect();
        BossObj.SetPropertyComponent(SubNodes[0].GetComponent<AtkSpeedComponentBase>().Clone());
    }
}
