/*
 * Checks the numbers an actor carries: its team, identity, hit points, damage scale and what a hit
 * does to them. The first tests use a bare ActorData and pay most heed to OnRelease, since a
 * pooled object must carry nothing over to its next user. The later ones run fights in an Arena,
 * where damage goes through BattleManager and Listen records the order of the events on the shared
 * EventHub.
 */
using System.Reflection;

namespace Orvix.Tests.Actors;

public class ActorNumbersTests
{
    /// <summary>
    /// The relation has a direction: the player may hit CanHitByPlayerSummoned, but that team does
    /// not count the player as an enemy.
    /// </summary>
    [Theory]
    [InlineData(Team.Player, Team.Enemy, true)]
    [InlineData(Team.Player, Team.CanHitByPlayerSummoned, true)]
    [InlineData(Team.CanHitByPlayerSummoned, Team.Player, false)]
    [InlineData(Team.Player, Team.TrainDummy, true)]
    [InlineData(Team.Chaos, Team.TrainDummy, false)]
    [InlineData(Team.Enemy, Team.Neutrality, false)]
    [InlineData(Team.Neutrality, Team.UnDefine, true)]
    public void Teams_that_share_no_bit_are_enemies_and_the_player_may_hit_two_more(Team attacker, Team target, bool enemies) =>
        Assert.Equal(enemies, attacker.IsEnemy(target));

    [Fact]
    public void The_written_identity_follows_the_number_through_a_change_and_a_release()
    {
        var data = new ActorData { UID = 41 };
        string first = data.UIDText;
        data.UID = 1042;
        string changed = data.UIDText;
        data.OnRelease();

        Assert.Equal(("41", "1042", "0"), (first, changed, data.UIDText));
        // The number is the one held before the release, so a text kept from then or the "0" read
        // since must not be mistaken for the current one.
        data.UID = 1042;
        Assert.Equal("1042", data.UIDText);
        // Repeated reads return the same string object, so reading makes no new text while the
        // number stays.
        Assert.Same(data.UIDText, data.UIDText);
    }

    [Fact]
    public void The_name_after_a_row_is_written_with_the_number_when_read_and_forgotten_at_the_release()
    {
        var data = new ActorData { UID = 41 };
        data.NameAfter("Nipper");
        Assert.Equal("Nipper41", data.Tid);
        Assert.Same(data.Tid, data.Tid);

        data.OnRelease();
        data.UID = 42;
        Assert.Null(data.Tid);
    }

    [Fact]
    public void Extra_damage_multiplies_and_maximum_hit_points_truncate()
    {
        var data = new ActorData { BasicHP = 100, ExtraHPScale = 0.155f };
        data.AddExtraDamageScale(0.5f);
        data.AddExtraDamageScale(0.5f);
        // 100 hit points times 1.155 are 115.5, cut to 115. Two bonuses of a half multiply to
        // 2.25, which is 125 per cent extra and not 100; taking one away divides again and leaves
        // 50.
        Assert.Equal((115, 115, 125), (data.MaxHP, data.HP, data.ExtraDamageScale100P));

        data.RemoveExtraDamageScale(0.5f);
        Assert.Equal(50, data.ExtraDamageScale100P);
    }

    [Fact]
    public void No_number_survives_the_pool()
    {
        var data = new ActorData();
        // Reflection picks up new public fields by itself, but one whose type 1 cannot be
        // converted to makes ChangeType throw and needs a case of its own here. Properties and
        // private fields are not looked at.
        FieldInfo[] fields = typeof(ActorData).GetFields(BindingFlags.Instance | BindingFlags.Public);
        foreach (FieldInfo field in fields)
        {
            Type type = field.FieldType;
            field.SetValue(data, type == typeof(Vector2) ? Vector2.One
                : type.IsEnum ? Enum.ToObject(type, 1)
                : Convert.ChangeType(1, type, null));
        }

        data.OnRelease();

        Assert.All(fields, field =>
            Assert.Equal(field.FieldType.IsValueType ? Activator.CreateInstance(field.FieldType) : null, field.GetValue(data)));
    }

    /// <summary>
    /// The loss told is the damage left after the shell, not the hit points there were: 500 against
    /// a shell of 50 reports 450 though the target had 100.
    /// </summary>
    [Theory]
    [InlineData(50, 0, 100, "shell 50")]
    [InlineData(80, 0, 70, "shell 50, hp 30")]
    [InlineData(500, 0, 0, "shell 50, dying, removed, died, hp 450")]
    public void A_hit_takes_the_shell_first_and_a_kill_runs_its_chain_before_the_loss_is_told(
        int damage, int shell, int hp, string events)
    {
        using var arena = new Arena(Cast.Walker(AIType.Dummy));
        Actor target = arena.Spawn(Cast.Monster, 5, 0);
        ActorManager.I.SetShell(target, 50);
        List<string> heard = Listen();

        BattleManager.I.DamageCalToActor(new DamageCalOutputData { target = target, damage = damage });

        Assert.Equal((shell, hp, events), (target.ActorData.Shell, target.ActorData.HP, string.Join(", ", heard)));
    }

    [Fact]
    public void A_vetoed_death_heals_and_nothing_hurts_outside_a_level()
    {
        using var arena = new Arena(Cast.Walker(AIType.Dummy));
        Actor target = arena.Spawn(Cast.Monster, 5, 0);
        // The handler refuses the death and hands back 30 hit points. "dying" is still heard, but
        // "removed" and "died" are not, and the second kill, after the level has stopped, adds
        // nothing.
        EventHub.I.DlgInterceptDie += (Actor _, ref bool die, ref int addhp) => (die, addhp) = (false, 30);
        List<string> heard = Listen();

        arena.Kill(target);
        arena.Get<LevelManager>().StopLevel();
        arena.Kill(target);

        Assert.Equal(
            (30, ActorState.Idle, "dying, hp 100"),
            (target.ActorData.HP, target.ActorData.ActorState, string.Join(", ", heard)));
    }

    [Fact]
    public void Regeneration_carries_fractions_and_a_kill_heals_by_the_even_neighbour()
    {
        using var arena = new Arena(Cast.Walker(AIType.Dummy));
        Actor prey = arena.Spawn(Arena.Dummy, 5, 0);
        ActorData player = arena.Player.ActorData;
        arena.Hurt(arena.Player, 50);

        player.RegenerationHP = 0.3f;
        // Seven seconds at 0.3 make 2.1, so two whole points are added to the 50 left. Rounding
        // each small gain by itself would add none.
        arena.Run(7);
        Assert.Equal(52, player.HP);

        // 2.5 lies midway between 2 and 3 and rounds to the even 2, so 52 becomes 54.
        player.GainHPOnKill = 2.5f;
        arena.Kill(prey);
        Assert.Equal(54, player.HP);
    }

    /// <summary>
    /// Called after the spawn and the shell are set up, so the list holds only what the hit brings
    /// about.
    /// </summary>
    private static List<string> Listen()
    {
        List<string> heard = [];
        EventHub.I.OnActorReduceShell += (_, amount) => heard.Add($"shell {amount}");
        EventHub.I.OnActorReduceHP += (_, amount, _, _) => heard.Add($"hp {amount}");
        EventHub.I.OnBeforeActorDied += (_, _, _, _) => heard.Add("dying");
        EventHub.I.OnRemoveActor += (_, _) => heard.Add("removed");
        EventHub.I.OnAfterActorDied += (_, _) => heard.Add("died");
        return heard;
    }
}
