namespace Orvix;

/// <summary>Plants one summon at the boss's feet, whose own summons sprout where they are triggered.</summary>
public sealed class Gardening : BossSkill
{
    private const int SummoningOrganIndex = 2;

    public override void Fire() => GetComponent<SummonComponent>().Effect(Boss, BossObj, 1, _ => BossObj.BottomTrans.Position, Prepare);

    private static void Prepare(Actor plant)
    {
        if (plant.AllSkillNodes.ElementAtOrDefault(SummoningOrganIndex)?.GetComponent<SummonComponent>() is { } summon)
            summon.UseTriggerPos = true;
        else
            Log.Error("pls check SummonComponent skill");
    }
}
