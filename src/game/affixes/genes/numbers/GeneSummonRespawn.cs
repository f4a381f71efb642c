namespace Orvix;

/// <summary>Lets the player survive a lethal blow by sacrificing the summons around it.</summary>
public sealed class GeneSummonRespawn() : FlagGeneFuncSkill(GeneFuncType.GeneSummonRespawn)
{
    private const string RangeRingId = "Shaman";
    private const string healingcircleId = "healingcircle";

    private Gene m_Gene;

    private float Range => m_Gene.GetEffectValue() / 100f;

    public override void Create()
    {
        base.Create();
        Hub.OnStartLevel += OnStartLevel;
        Hub.DlgInterceptDie += DieCheck;
    }

    protected override void Set(Player player, Gene gene) => m_Gene = gene;

    private static bool IsPlayerMinion(Actor actor) => actor.GetRootSummoner() is Player && actor.SummonerSKill != null;

    private void OnStartLevel()
    {
        if (Bearer != null && ActorExtension.GetActorObj(Bearer) is { } obj)
            Hub.NotifyAddNoLogicAreaEffect(obj, obj.GetPos(), RangeRingId, -1, Range * 2);
    }

    private void DieCheck(Actor target, ref bool die, ref int addhp)
    {
        if (!die || target != Bearer)
            return;

        CsvGene row = m_Gene.Csv;
        List<Actor> minions = [.. ActorEx.GetActorsInRange(target, Range, false, IsPlayerMinion)];
        if (minions.Count < row.value_extra_1)
            return;

        // One sacrifice can take the next minion with it.
        foreach (Actor minion in minions.Where(minion => !minion.IsDead))
            ActorManager.I.ActorDie(minion, target, null, ActorRemoveType.Die, true);

        Hub.NotifyAddNoLogicAreaEffect(null, target.ActorData.Pos, healingcircleId, 0, 1);
        die = false;
        addhp = (int)(row.value_extra_2 / 100f * target.ActorData.MaxHP);
    }
}
