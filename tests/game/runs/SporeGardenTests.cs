namespace Orvix.Tests;

/// <summary>
/// The Spore Garden as it ships: the elites that harden or bloom between their attacks, and the roots that show where they
/// strike, held beside the Cold Store's brine, which shows itself the same way, and the Nerve Knot's spark, which a walk outruns.
/// </summary>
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
    [InlineData(20206, 3002062, false)]
    [InlineData(20206, 3002062, true)]
    [InlineData(22206, 3022062, false)]
    [InlineData(22206, 3022062, true)]
    [InlineData(22304, 3023043, false)]
    [InlineData(22304, 3023043, true)]
    [InlineData(23304, 3033043, false)]
    [InlineData(23304, 3033043, true)]
    public void Rays_strike_the_spot_their_telegraph_showed_so_a_walking_player_escapes_them(int monster, int ray, bool walks)
    {
        const int HoneyRat = 30003;
        using var arena = new Arena();
        arena.Player.ActorData.BasicHP = 10_000;
        Actor caster = arena.Spawn(monster, 0, 0, actor => actor.ActorData.ExtraHPScale = 1000);
        // Two summons at the player's heels draw rays of their own, which must not land on the player as well.
        arena.Spawn(HoneyRat, 5, 0.5f);
        arena.Spawn(HoneyRat, 5, -0.5f);
        int telegraphs = 0, hits = 0;
        EventHub.I.OnSkillEarlyWarning += (actor, skill) => telegraphs += actor == caster && skill.ID == ray ? 1 : 0;
        EventHub.I.OnRaySkillHitActor += (skill, _, target) => hits += skill.ID == ray && target.Actor == arena.Player ? 1 : 0;

        Circle(arena, caster, walks, until: () => telegraphs == 4, "four telegraphs", settleFrames: 120);
        Assert.Equal(walks ? 0 : 4, hits);
    }

    /// <summary>
    /// The Nerve Knot's spark homes in on its target, but it flies slower than a player walks and turns wider than a
    /// player circling the knot, so a player who keeps moving is never caught and one who stands still always is.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_homing_spark_is_outwalked_by_a_moving_player(bool walks)
    {
        const int NerveKnot = 20504, Spark = 3005042;
        using var arena = new Arena();
        arena.Player.ActorData.BasicHP = 10_000;
        Actor caster = arena.Spawn(NerveKnot, 0, 0, actor => actor.ActorData.ExtraHPScale = 1000);
        int sparks = 0, hits = 0;
        EventHub.I.OnSkillNodeTrigger += (organ, _) => sparks += organ.ID == Spark && organ.Owner == caster ? 1 : 0;
        EventHub.I.OnSkillHitActor += (skill, _, target) => hits += skill.ID == Spark && target.Actor == arena.Player ? 1 : 0;

        // The last spark lives 2.6 s.
        Circle(arena, caster, walks, until: () => sparks == 4, "four sparks", settleFrames: 180);
        Assert.Equal(walks ? 0 : 4, hits);
    }

    /// <summary>
    /// Holds the monster in the middle, out of touch, while a walking player circles it five units away at its own speed,
    /// six units a second, or a still one stands there; runs until the count is reached and then the given frames more.
    /// </summary>
    private static void Circle(Arena arena, Actor caster, bool walks, Func<bool> until, string what, int settleFrames)
    {
        float angle = 0;
        void Hold()
        {
            arena.Place(caster, 0, 0);
            angle += walks ? 6f / 5 * arena.FrameSeconds : 0;
            arena.Place(arena.Player, 5 * MathF.Cos(angle), 5 * MathF.Sin(angle));
        }

        arena.RunUntil(() =>
        {
            Hold();
            return until();
        }, seconds: 30, what);
        for (int frame = 0; frame < settleFrames; frame++)
        {
            Hold();
            arena.Step();
        }
    }
}
