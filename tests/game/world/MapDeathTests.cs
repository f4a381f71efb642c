/*
 * Runs short scripts of deaths, a repeated removal and a late arrival against a map, and keeps its
 * own copies of the actor lists beside it. Each kill or removal changes the map through the game
 * and the copies by hand, then both are compared in content and order. A last second of running
 * shows that delayed work leaves the lists alone.
 */
namespace Orvix.Tests;

/// <summary>A death takes its actor out of the map's long lists and leaves the others in the order they had.</summary>
public class MapDeathTests
{
    // Five dummies stand in a row; "k2" kills the third, "r2" removes it once more, "+" brings a sixth into play.
    [Theory]
    [InlineData("k0")]
    [InlineData("k2")]
    [InlineData("k4")]
    [InlineData("k2 r2")]
    [InlineData("k4 k0 k2")]
    [InlineData("k1 + k5 k3")]
    public void A_death_leaves_the_others_in_every_list_of_the_map_in_their_order(string steps)
    {
        using var arena = new Arena();
        List<Actor> dummies = [.. Enumerable.Range(0, 5).Select(i => arena.Spawn(Arena.Dummy, 2 * i - 4, 3))];
        MapScene map = arena.Map;
        List<ActorObj> objs = [.. map.ActorObjs];
        List<Actor> all = [.. map.ActorAll];
        List<Actor> joined = [.. map.MapSceneData.Actors];
        // ToList copies each team, or the expected lists would change along with the map's and
        // prove nothing.
        Dictionary<Team, List<Actor>> teams = map.MapSceneData.ActorsByTeam.ToDictionary(team => team.Key, team => team.Value.ToList());

        foreach (string step in steps.Split(' '))
        {
            if (step == "+")
            {
                Actor comer = arena.Spawn(Arena.Dummy, 0, -3);
                dummies.Add(comer);
                (objs, all, joined) = ([.. objs, Arena.ObjectOf(comer)], [.. all, comer], [.. joined, comer]);
                teams[comer.ActorData.Team].Add(comer);
                continue;
            }

            Actor dead = dummies[step[1] - '0'];
            ActorObj body = Arena.ObjectOf(dead);
            if (step[0] == 'k')
                arena.Kill(dead);
            else
                ActorManager.I.RemoveActor(dead, ActorRemoveType.Die);

            // Remove does nothing when the entry is already gone, so after "k2" the step "r2"
            // expects unchanged lists.
            objs.Remove(body);
            all.Remove(dead);
            joined.Remove(dead);
            foreach (List<Actor> team in teams.Values)
                team.Remove(dead);
            Assert.Equal(objs, map.ActorObjs);
            Assert.Equal(all, map.ActorAll);
            Assert.Equal(joined, map.MapSceneData.Actors);
            // An empty team unknown to the copy is ignored, but a known team must keep its key
            // even when empty.
            Assert.Equal(teams, map.MapSceneData.ActorsByTeam.Where(team => team.Value.Count > 0 || teams.ContainsKey(team.Key)).ToDictionary());
        }

        arena.Run(1f);
        Assert.Equal(objs, map.ActorObjs);
        Assert.Equal(joined, map.MapSceneData.Actors);
    }
}
