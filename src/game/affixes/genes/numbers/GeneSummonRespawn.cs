/*
 * When a lethal blow hits the holder of the gene and at least value_extra_1 of the player's
 * minions are in range, DieCheck kills those minions, cancels the death and hands back health
 * through addhp. effectedTargetDic says who holds the gene, and the same range sizes a ring shown
 * at level start.
 */
namespace Orvix;

/// <summary>Lets the player survive a lethal blow by sacrificing the summons around it.</summary>
public sealed class GeneSummonRespawn() : FlagGeneFuncSkill(GeneFuncType.GeneSummonRespawn)
{
    private const string RangeRingId = "Shaman";
    private const string healingcircleId = "healingcircle";

    /// <summary>The actor that the gene is applied to, with that gene.</summary>
    private readonly Dictionary<Actor, Gene> effectedTargetDic = [];

    public override void Create()
    {
        base.Create();
        // Both handlers stay subscribed without the gene, and an empty effectedTargetDic then
        // leaves them nothing to do.
        Hub.OnStartLevel += OnStartLevel;
        Hub.DlgInterceptDie += DieCheck;
    }

    protected override void Set(Player player, Gene gene)
    {
        if (gene != null)
            effectedTargetDic[player] = gene;
        else
            effectedTargetDic.Remove(player);
    }

    private static float RangeOf(Gene gene) => gene.GetEffectValue() / 100f;

    private static bool IsPlayerMinion(Actor actor) => actor.GetRootSummoner() is Player && actor.SummonerSKill != null;

    private void OnStartLevel()
    {
        foreach ((Actor actor, Gene gene) in effectedTargetDic)
        {
            // The ring takes the diameter: a value of 250 is a radius of 2.5 and a ring of 5.
            if (ActorExtension.GetActorObj(actor) is { } obj)
                Hub.NotifyAddNoLogicAreaEffect(obj, obj.GetPos(), RangeRingId, -1, RangeOf(gene) * 2);
        }
    }

    private void DieCheck(Actor target, ref bool die, ref int addhp)
    {
        if (!die || target == null || !effectedTargetDic.TryGetValue(target, out Gene gene))
            return;

        CsvGene row = gene.Csv;
        List<Actor> minions = [.. ActorEx.GetActorsInRange(target, RangeOf(gene), false, IsPlayerMinion)];
        if (minions.Count < row.value_extra_1)
            return;

        // One sacrifice can take the next minion with it.
        foreach (Actor minion in minions.Where(minion => !minion.IsDead))
            ActorManager.I.ActorDie(minion, target, null, ActorRemoveType.Die, true);
        Hub.NotifyAddNoLogicAreaEffect(null, target.ActorData.Pos, healingcircleId, 0, 1);
        die = false;
        // With value_extra_2 at 30 and a maximum of 200, this is 60; the cast drops any fraction.
        addhp = (int)(row.value_extra_2 / 100f * target.ActorData.MaxHP);
    }
}
