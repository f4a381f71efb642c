/*
 * Collects the buff children at the level's late start, then gives each buff, marked persistent,
 * to the bearer or, under a summoning organ, to its summons as they appear.
 */
namespace Orvix;

/// <summary>Keeps the buffs of the organ's buff children up for the whole level.</summary>
public sealed class AffixChildBuffAlwayActivety : AffixPersistentBuff
{
    private readonly List<BuffComponent> buffComponents = [];
    private SummonComponent summonComponent;

    protected override SummonComponent Summoner => summonComponent;

    protected override void OnLateStart()
    {
        summonComponent = SummonerFrom(SkillNode);
        // Emptied first, or a second late start would list the same children twice.
        buffComponents.Clear();
        foreach (SkillNode child in OrgansUnder(SkillNode))
        {
            if (child.NodeType == EnumNodeType.Buff && child.TryGetComponent(out BuffComponent buff))
                buffComponents.Add(buff);
        }
    }

    protected override void GiveBuffs(Actor target)
    {
        foreach (BuffComponent buff in buffComponents)
            BuffManager.I.AddBuff(buff, Bearer, target, 1, MakePersistent);
    }
}
