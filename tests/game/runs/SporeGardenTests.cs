namespace Orvix.Tests;

/// <summary>The Spore Garden as it ships: the elites that harden or bloom between their attacks, and the roots that show where they strike.</summary>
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

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_rootmaws_roots_strike_the_spot_its_telegraph_showed_so_a_walking_player_escapes_them(bool walks)
    {
        const int Rootmaw = 20206;
        const int Roots = 3002062;
        using var arena = new Arena();
        arena.Player.ActorData.BasicHP = 10_000;
        Actor rootmaw = arena.Spawn(Rootmaw, 0, 0);
        int telegraphs = 0, hits = 0;
        EventHub.I.OnSkillEarlyWarning += (actor, skill) => telegraphs += actor == rootmaw && skill.ID == Roots ? 1 : 0;
        EventHub.I.OnRaySkillHitActor += (skill, _, target) => hits += skill.ID == Roots && target.Actor == arena.Player ? 1 : 0;

        // The rootmaw is held in the middle, out of touch; a walking player circles it four units away at its own
        // speed, six units a second, and a still one stands there.
        float angle = 0;
        void Hold()
        {
            arena.Place(rootmaw, 0, 0);
            angle += walks ? 6f / 4 * arena.FrameSeconds : 0;
            arena.Place(arena.Player, 4 * MathF.Cos(angle), 4 * MathF.Sin(angle));
        }

        arena.RunUntil(() =>
        {
            Hold();
            return telegraphs == 4;
        }, seconds: 30, "four telegraphs of the roots");
        for (int frame = 0; frame < 120; frame++)
        {
            Hold();
            arena.Step();
        }

        Assert.Equal(walks ? 0 : 4, hits);
    }
}
