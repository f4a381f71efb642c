/*
 * Plays one crowded fight twice in the same process and requires both logs of blows to agree in
 * frame, target position and damage. Fight builds the arena, records each hit through the event
 * hub, then clears up and checks that everything was returned, so the second run starts from
 * whatever the first left behind.
 */
namespace Orvix.Tests;

public class WholeFightTests
{
    private const int Heart = 4001;

    private static readonly int[] s_Effectors = [16002, 16005, 16009, 16011, 17001, 18001, 19001, 23001, 23002];
    private static readonly int[] s_Monsters = [20101, 20102, 20103, 20104, 20105, 20106, 20107, 20108];

    [Fact]
    public void AFreshGameRepeatsAFightBlowForBlowAndTakesEverythingBack()
    {
        List<(int Frame, Vector2 Place, int Damage)> blows = Fight();

        // Without this floor, two empty lists would pass as equal.
        Assert.InRange(blows.Count, 100, int.MaxValue);
        Assert.Equal(blows, Fight());
    }

    private static List<(int, Vector2, int)> Fight()
    {
        using var arena = new Arena(start: false);
        arena.Player.Brains[0].addCapacity = 99;
        SkillNode heart = arena.Connect(arena.Player.Brains[0], [Heart])[0];
        heart.SetChildCount(s_Effectors.Length);
        foreach ((int slot, int id) in s_Effectors.Index())
            arena.Connect(heart, [id], slot);

        arena.Player.ActorData.BasicHP = 5000;
        arena.StartLevel();
        foreach ((int index, int id) in s_Monsters.Concat(s_Monsters).Index())
        {
            // The eight ids taken twice give sixteen monsters, and sixteen steps of 22.5 close one
            // full turn of 360 degrees.
            Vector2 place = Maths.Direction(index * 22.5f) * 7;
            arena.Add(id, place.X, place.Y, monster => monster.ActorData.ExtraHPScale = 10);
        }

        List<(int, Vector2, int)> blows = [];
        EventHub.I.OnBeforeExecuteDamage += (_, hit) => blows.Add((Time.FrameCount, hit.target.ActorData.Pos, hit.damage));
        arena.Run(8);

        arena.Clear();
        arena.Run(1);
        CombatArena.AssertAllReturned();
        return blows;
    }
}
