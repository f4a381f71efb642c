/*
 * Checks how the monsters of the first area's boss fight behave over time. The smaller tests spawn
 * one monster beside the player in an arena and run until something happens or the seconds are up;
 * the last one embarks on the real trial from a new save and watches the whole room. Events are
 * caught by handlers on the hub, which must be added before the time in which they are expected.
 */
using static Orvix.Tools.HeadlessGame;

namespace Orvix.Tests;

/// <summary>The Culture Hall as it ships: the Budder's young, and the Glutton's larder.</summary>
public class CultureHallTests
{
    private const int BossTrial = 106;
    private const int Glutton = 40001;
    private const int LarderVat = 2010502;
    private const int Morsel = 2010503;
    private const int Niplet = 20109;
    private const int Servant = 2010501;

    [Fact]
    public void A_niplet_runs_up_to_the_player_and_nips()
    {
        using var arena = new Arena();
        Actor niplet = arena.Spawn(Niplet, 7, 0);
        float full = arena.Player.ActorData.HP;

        arena.RunUntil(() => arena.Player.ActorData.HP < full, seconds: 8, "a nip");
        Assert.InRange(niplet.Distance(arena.Player), 0f, 2f);
        // Health is read at the step that ends the wait, so the range bounds what was lost up to
        // the first harm seen.
        Assert.InRange(full - arena.Player.ActorData.HP, 1f, 8f);
    }

    [Fact]
    public void A_morsel_that_the_glutton_calls_settles_where_the_player_stood_and_pops_there()
    {
        using var arena = new Arena();
        arena.Player.ActorData.BasicHP = 10_000;
        Actor morsel = arena.Spawn(Servant, 6, 0);
        float full = arena.Player.ActorData.HP;

        arena.RunUntil(() => morsel.Distance(arena.Player) < 1, seconds: 4, "the morsel to arrive");
        arena.Run(0.5f);
        // The morsel has had half a second to settle, so this is the place it must keep after it
        // has hurt the player and he has moved to (0, 5).
        Vector2 seat = morsel.ActorData.Pos;
        arena.RunUntil(() => arena.Player.ActorData.HP < full, seconds: 6, "a pop");
        arena.Place(arena.Player, 0, 5);
        arena.Run(2);

        Assert.InRange(Vector2.Distance(seat, morsel.ActorData.Pos), 0f, 0.2f);
    }

    [Fact]
    public void The_morsels_that_the_glutton_calls_leave_after_twelve_seconds()
    {
        using var arena = new Arena();
        arena.Player.ActorData.BasicHP = 100_000;
        var boss = (Boss)arena.Spawn(Glutton, 10, 5);
        EventHub.I.NotifyBossReadyBattle(boss);
        Actor? morsel = null;
        // Keeps the first servant to appear; later ones do not replace it, so the time below is
        // measured on one morsel.
        EventHub.I.OnAddActor += actor => morsel ??= actor.Csv.id == Servant ? actor : null;

        arena.RunUntil(() => morsel != null, seconds: 40, "the dinner call");
        // Alive after 11.5 seconds and dead within 1.5 more puts its leaving between 11.5 and 13
        // seconds.
        arena.Run(11.5f);
        Assert.False(morsel!.IsDead);
        arena.RunUntil(() => morsel.IsDead, seconds: 1.5f, "the morsel to leave");
    }

    [Fact]
    public void The_glutton_seats_five_vats_whose_morsels_walk_to_it_and_heal_it()
    {
        using var game = new HeadlessGame(new GameSetup { Seed = 5 });
        GameData save = game.EnterNewSlot();
        save.AddLabPoint(1, CsvManager.Instance.GetCsvTrial(BossTrial).boss_cost);
        game.EnterBase();
        game.Embark(BossTrial);
        game.BeginLevel();
        var boss = (Boss)CurrentMap.ActorAll.Single(actor => actor.Csv.id == Glutton);
        Vector2[] seats = [.. Battle.SceneObject.GetAllInChildren<DinnerPoint>(true).Select(point => point.SceneObject.Position)];
        Actor[] vats = [.. CurrentMap.ActorAll.Where(actor => actor.Csv.id == LarderVat)];

        Assert.Equal(5, seats.Length);
        // Zip would silently drop a seat without a vat, so the counts are compared first. It pairs
        // by position, so vats must come in the order of their seats.
        Assert.Equal(seats.Length, vats.Length);
        Assert.All(seats.Zip(vats), pair => Assert.InRange(Vector2.Distance(pair.First, pair.Second.ActorData.Pos), 0f, 1f));

        // Out of everyone's way, the player harms nothing; the Glutton has room to gain.
        Player.I.ActorData.ImmuneDamage = true;
        Player.I.Brains.ForEach(brain => brain.ChildNodes.Clear());
        boss.ActorData.HP = boss.ActorData.MaxHP / 2;
        int healed = 0;
        EventHub.I.OnActorAddHP += (actor, amount) => healed += actor == boss ? amount : 0;

        game.RunUntil(() => healed > 0, seconds: 60, "a morsel to reach the glutton");
        // The wait ends at the first step with healing, so the sum matches only if one helping,
        // and nothing else, has healed the boss.
        Assert.Equal(CsvManager.Instance.GetCsvBossSkill(800105).addhp, healed);
        // A morsel with no summoner fails here too, since null does not match the pattern.
        Assert.DoesNotContain(CurrentMap.ActorAll, actor => actor.Csv.id == Morsel && actor.Summoner is not { Csv.id: LarderVat });
    }
}
