namespace Orvix.Tests;

/// <summary>The Spore Garden as it ships: the elites that harden or bloom between their attacks.</summary>
public class SporeGardenTests
{
    [Theory]
    [InlineData(21203, "dodge", 40)]
    [InlineData(21204, "more damage", 25)]
    public void An_elite_strengthens_itself_with_each_attack_and_it_wears_off(int elite, string what, int amount)
    {
        using var arena = new Arena();
        arena.Player.ActorData.BasicHP = 10_000;
        Actor actor = arena.Spawn(elite, 3, 0);
        Func<int> number = what == "dodge" ? () => actor.ActorData.Dodge : () => actor.ActorData.ExtraDamageScale100P;

        arena.RunUntil(() => number() != 0, seconds: 10, what);
        Assert.Equal(amount, number());

        arena.Place(arena.Player, 0, 40);
        arena.RunUntil(() => number() == 0, seconds: 6, $"the {what} to wear off");
    }
}
