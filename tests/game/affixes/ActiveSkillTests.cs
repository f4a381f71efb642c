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

    // The action key of the combat screen uses the plugged active skill; with a modifier plugged beside it, the modified one.
    [Theory]
    [InlineData(Dash, 0, "Dash")]
    [InlineData(50515, 0, "Ghost")]
    [InlineData(50525, 0, "enemy DirectFreeze")]
    [InlineData(50525, 25220, "petrified")]
    [InlineData(50535, 0, "treant")]
    [InlineData(50535, 25320, "ImmuneDamage")]
    public void TheActionKeyOfTheCombatScreenUsesTheActiveSkill(int skill, int modifier, string seen)
    {
        using var arena = new Arena();
        Plug(arena, modifier == 0 ? [skill] : [skill, modifier]);
        Actor dummy = arena.Spawn(Arena.Dummy, 1.5f, 0);
        arena.ShowCombatScreen();

        arena.Press(Key.Space);
        arena.Step(3);

        string buffs = string.Join(' ', arena.Player.Buffs.Select(buff => buff.BuffType))
            + string.Concat(dummy.Buffs.Select(buff => $" enemy {buff.BuffType}"))
            + (Treant.Pool.I.countActive > 0 ? " treant" : "")
            + (arena.Player.ActorData.IsPetrifiedState ? " petrified" : "");
        Assert.Contains(seen, buffs);
    }
}
