/*
 * Supplies the base class with the organ's own buff and the summoning organ that redirects it,
 * both looked up in OnEffect before the base subscribes to the events that lead to GiveBuffs.
 */
namespace Orvix;

/// <summary>Keeps the organ's own buff up for the whole level.</summary>
public sealed class AffixBuffAlwaySelfActive : AffixPersistentBuff
{
    private const float Forever = 1e10f;

    private BuffComponent buffCom;
    private SummonComponent summonCom;

    protected override SummonComponent Summoner => summonCom;

    protected override void OnEffect()
    {
        buffCom = Own<BuffComponent>();
        summonCom = null;
        // Starts at the parent, so the organ's own SummonComponent does not count, and the nearest
        // ancestor wins.
        for (SkillNode organ = SkillNode.parentNode; organ != null && summonCom == null; organ = organ.parentNode)
            summonCom = organ.GetComponent<SummonComponent>();
    }

    protected override void GiveBuffs(Actor target)
    {
        if (buffCom != null)
            BuffManager.I.AddBuff(buffCom.buffid, SkillNode, Bearer, target, Forever, buffCom.EffectValue, 1, MakePersistent, true);
    }
}
