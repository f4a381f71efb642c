namespace Orvix;

/// <summary>More capacity for a brain that holds replicas and nothing else.</summary>
public sealed class BrainCapacityWithOnlyReplicaGeneFuncSkill() : BrainCapacityGeneFuncSkill(GeneFuncType.BrainCapacityWithOnlyReplica)
{
    public override void Create()
    {
        base.Create();
        Hub.OnAfterBrainTreeChanged += CheckAllOrganAndTryAffectBrain;
    }

    protected override bool Qualifies(BrainNode brain) => brain.CurChildCount > 0 && TreeOf(brain).TrueForAll(SkillNodeEx.IsReplica);
}
