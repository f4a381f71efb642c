namespace Orvix.Engine;

/// <summary>A behaviour that plays clips on its object, in the animation pass of each frame.</summary>
public abstract class Animated : Behaviour
{
    private static readonly List<Animated> s_Unposed = [];

    /// <summary>Every clip that it can play.</summary>
    public abstract IEnumerable<AnimationClip> PlayableClips { get; }

    internal Rig Rig => field ??= new Rig(SceneObject);

    /// <summary>A pass over this many animated objects or fewer does not read ahead: they stay in a core's caches.</summary>
    internal const int StayInTheCaches = 256;

    /// <summary>The steps of an animated object's chain that are asked for ahead of its turn, the object itself first.</summary>
    internal const int ReadAheadSteps = 7;

    internal static void Reset() => s_Unposed.Clear();

    /// <summary>How many places ahead of its turn a step is asked for: the object first, each step one place nearer.</summary>
    internal static int PlacesAhead(int step) => ReadAheadSteps - step;

    /// <summary>
    /// Asks the processor for one step (1 and up) of what its turn reads, each step only what the one before has
    /// brought. It reads nothing that the game sees, and changes nothing.
    /// </summary>
    internal virtual void ReadAhead(int step)
    {
    }

    /// <summary>What began after this frame's animation pass takes its first pose before it is drawn.</summary>
    internal static void PoseNewcomers()
    {
        for (int i = 0; i < s_Unposed.Count; i++)
        {
            if (s_Unposed[i].IsRunning)
                s_Unposed[i].Pose();
        }

        s_Unposed.Clear();
    }

    protected override void OnActivated() => PoseBeforeDrawing();

    private protected void PoseBeforeDrawing() => s_Unposed.Add(this);

    /// <summary>Shows the present moment, with no event or callback.</summary>
    private protected abstract void Pose();

    /// <summary>Advances a clip whose events are messages to this object.</summary>
    private protected void PlayOn(Playhead playhead, float seconds)
    {
        playhead.Advance(seconds);
        playhead.Pose();
        while (IsRunning && playhead.TakeDueEvent(out ClipEvent due))
            SceneObject.Send(due.Method, due.Argument);
    }
}
