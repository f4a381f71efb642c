using System.Runtime.CompilerServices;
using Orvix.OpManagement;

namespace Orvix.Tests;

/// <summary>What hours of play must not keep: the maps left behind, and the widgets thrown away.</summary>
public class MapMemoryTests
{
    [Fact]
    public void A_map_left_behind_is_let_go_by_everything_that_played_on_it()
    {
        using var arena = new Arena();
        Actor monster = arena.Spawn(Proving.Monster, 2, 0);

        // The player runs into the wall, which its moves are cast against, while the monster walks up and touches it.
        arena.Input.Press(Key.A);
        arena.Run(3f);
        arena.Input.Release(Key.A);
        arena.Kill(monster);
        arena.Run(3f);
        Assert.Equal(0, ActorObj.Pool.I.countActive);

        WeakReference left = Track(arena.Map.SceneObject);
        MapChange.NextMap(arena);

        Assert.True(Collected(left), "the map left behind is still held");
    }

    [Fact]
    public void A_route_lives_as_long_as_its_event_and_runs_its_actions_until_then()
    {
        var heard = new List<string>();
        var kept = new Signal();
        OpManager.Instance.AddClickOp(kept, OpDefine.DefaultOpName, () => heard.Add("kept"));
        WeakReference dropped = RouteThrownAway(heard);

        Assert.True(Collected(dropped));
        kept.Raise();
        Assert.Equal(["kept"], heard);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference Track(object target) => new(target);

    // The action holds on to the event's owner, as a widget's handler does; only the router holds the action.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference RouteThrownAway(List<string> heard)
    {
        var signal = new Signal();
        OpManager.Instance.AddClickOp(signal, OpDefine.DefaultOpName, () => heard.Add(signal.GetHashCode().ToString()));
        return new WeakReference(signal);
    }

    private static bool Collected(WeakReference reference)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return !reference.IsAlive;
    }
}
