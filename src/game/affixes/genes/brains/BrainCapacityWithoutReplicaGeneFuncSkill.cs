/*
 * Adds a check after each brain tree change to those of the base class. An empty tree qualifies,
 * since Exists finds nothing in it.
 */
namespace Orvix;

/// <summary>More capacity for a brain without any replica.</summary>
public sealed class BrainCapacityWithoutReplicaGeneFuncSkill() : BrainCapacityGeneFuncSkill(GeneFuncType.BrainCapacityWithoutReplica)
{
    public override void Create()
    {
        base.Create();
        Hub.OnAfterBrainTreeChanged += CheckAllOrganAndTryAffectBrain;
    }

    protected override bool Qualifies(BrainNode brain) => !TreeOf(brain).Exists(SkillNodeEx.IsReplica);
}
