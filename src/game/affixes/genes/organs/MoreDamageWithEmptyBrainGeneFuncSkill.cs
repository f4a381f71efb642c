/*
 * Recounts the bearer's childless brains when a brain is added or removed or its tree changes;
 * with a Scale of 0.1, three such brains give 0.3.
 */
namespace Orvix;

/// <summary>More damage for each brain that holds no organ.</summary>
public sealed class MoreDamageWithEmptyBrainGeneFuncSkill() : DamageFactorGeneFuncSkill(GeneFuncType.MoreDamageWithEmptyBrain)
{
    public override void Create()
    {
        base.Create();
        Hub.OnAddBrain += OnBrainChanged;
        Hub.OnRemoveBrain += OnBrainChanged;
        Hub.OnAfterBrainTreeChanged += OnBrainChanged;
    }

    protected override float Evaluate() => Scale * Bearer.Brains.Count(brain => brain.CurChildCount == 0);
}
