namespace Orvix;

/// <summary>
/// The shape of the walks that read a long list of scattered objects ahead of their turn. While the entry at a place
/// has its turn, the entry a walk's depth times <see cref="Spacing"/> places ahead is brought into the caches, and each
/// step of the chains of those between, each step only from what the step before brought; so every step finds in the
/// caches what the step before asked for, and a turn finds its whole chain there. Each walk keeps its own loop, with what
/// it reads at each step inline, so that the compiler makes of it just what it made of the walk written out.
/// </summary>
internal static class ReadAhead
{
    /// <summary>
    /// The chains of this many entries stay in a core's caches from one pass to the next, and a look ahead would only cost.
    /// </summary>
    public const int StayInTheCaches = 256;

    /// <summary>The places between two steps of a chain.</summary>
    public const int Spacing = 2;

    /// <summary>The steps of an actor object's fixed update: the object, then what <c>ActorObj.ReadAhead</c> reads in two.</summary>
    public const int FixedStepDepth = 3;

    /// <summary>The steps of a monster's machine: the machine, then what <c>MonsterMachine.Prefetch</c> reads in three.</summary>
    public const int MachineDepth = 4;
}
