using static Orvix.Tests.MapChange;

namespace Orvix.Tests;

public class ActiveSkillTests
{
    private const int Dash = 50505, RunningStart = 15010;

    [Fact]
    public void ASpeedBonusStillRunningAsTheMapIsLeftIsNotTakenFromTheNextPlayer()
    {
        using var arena = new Arena();
        Gene start = Plug(arena, Dash, RunningStart)[1];
        float bonus = start.GetEffectValue() / 100f;

        EventHub.I.NotifyUseActiveSkill(arena.Player.CurActiveSkill);
        arena.Run(0.4f);
        Assert.Equal(bonus, arena.Player.ActorData.GeneMoveSpeedAddScale);

        Player next = NextMap(arena);
        arena.Run(2);
        Assert.Equal(0, next.ActorData.GeneMoveSpeedAddScale);
    }
}
