/*
 * Evaluate starts afresh each time: it frees the summoners silenced before, then walks the organs
 * of the brains that are within their capacity, silences each that summons at least one and
 * multiplies the factor. Create ties brain and organ events to the base class's handlers, and
 * removal frees the summoners.
 */
namespace Orvix;

/// <summary>Silences every summoning organ and multiplies the damage once for each.</summary>
public sealed class CannotSummonAndMoreOtherDamageGeneFuncSkill() : DamageFactorGeneFuncSkill(GeneFuncType.CannotSummonAndMoreOtherDamage)
{
    private readonly List<SummonComponent> affectedSummonComList = [];
    private SkillNode m_Leaving;

    public override void Create()
    {
        base.Create();
        Hub.OnAddBrain += OnBrainChanged;
        Hub.OnRemoveBrain += OnBrainChanged;
        Hub.OnConnectToBrain += organ => Update(organ?.Owner);
        Hub.OnDisconnectFromBrain += OnDisconnectFromBrain;
        Hub.OnAfterSkillAffixChange += OnOrganChanged;
    }

    protected override float Evaluate()
    {
        // The list is the only record of what was silenced, so an organ that has since left is
        // freed here.
        ReleaseSummoners();
        float factor = 1;
        foreach (SkillNode organ in Bearer.Brains.Where(brain => brain.CurCapacity <= brain.MaxCapacity).SelectMany(TreeOf))
        {
            if (organ == m_Leaving || organ.GetComponent<SummonComponent>() is not { GetSummmonCount: >= 1 } summon)
                continue;

            summon.isDisableByGene = true;
            affectedSummonComList.Add(summon);
            factor *= 1 + Scale;
        }

        // Two summoners at a Scale of 0.5 give 1.5 * 1.5 - 1 = 1.25; none gives 0.
        return factor - 1;
    }

    protected override void Remove(Gene gene, Player player)
    {
        ReleaseSummoners();
        base.Remove(gene, player);
    }

    private void ReleaseSummoners()
    {
        foreach (SummonComponent summon in affectedSummonComList)
            summon.isDisableByGene = false;

        affectedSummonComList.Clear();
    }

    private void OnDisconnectFromBrain(SkillNode organ, BrainNode brain)
    {
        // Keeps the departing organ out of the count even if the brain's tree still holds it
        // during this event.
        m_Leaving = organ;
        OnBrainChanged(brain);
        m_Leaving = null;
    }
}
