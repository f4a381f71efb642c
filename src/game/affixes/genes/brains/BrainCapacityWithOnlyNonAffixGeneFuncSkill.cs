namespace Orvix;

/// <summary>More capacity for a brain whose organs have no affixes but blood vessels.</summary>
public sealed class BrainCapacityWithOnlyNonAffixGeneFuncSkill() : BrainCapacityGeneFuncSkill(GeneFuncType.BrainCapacityWithOnlyNonAffix)
{
    public override void Create()
    {
        base.Create();
        Hub.OnAfterBrainTreeChanged += CheckAllOrganAndTryAffectBrain;
        Hub.OnAfterSkillAffixChange += organ => CheckAllOrganAndTryAffectBrain(organ?.connectedBrainNode);
    }

    protected override bool Qualifies(BrainNode brain) =>
        brain.CurChildCount > 0 && TreeOf(brain).TrueForAll(SkillNodeEx.HasNoNonBloodVessalAffix);
}
