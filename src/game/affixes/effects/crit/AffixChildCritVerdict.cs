/*
 * Overrides critical checks through a hub event while the organ is in effect.
 */
namespace Orvix;

/// <summary>Decides every critical check of the organ's children one way.</summary>
public abstract class AffixChildCritVerdict(bool critical) : AffixEffectAtOnce
{
    public override void OnNodeEffect(SkillNode node) => Hub.OnNodeCriteCheck += OnNodeCriteCheck;

    public override void OnNodeUnEffect(SkillNode node) => Hub.OnNodeCriteCheck -= OnNodeCriteCheck;

    private void OnNodeCriteCheck(SkillNode node, Actor target, ref bool result)
    {
        // The result is passed by reference, so among several such affixes the handler that runs
        // last decides.
        if (CurEffect && IsChildOrgan(node))
            result = critical;
    }
}
