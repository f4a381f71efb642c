using System.Runtime.CompilerServices;

namespace Orvix;

/// <summary>
/// The states that an actor's animator can play, and its skill clips, as a controller gives them: worked out once for each
/// controller, and shared by every actor that wears it.
/// </summary>
internal sealed class ControllerStates
{
    /// <summary>Those of no controller at all.</summary>
    public static readonly ControllerStates None = new();

    private static readonly ConditionalWeakTable<AnimatorController, ControllerStates> s_Learnt = [];

    static ControllerStates() => Statics.Join(s_Learnt.Clear);

    private ControllerStates()
    {
    }

    /// <summary>The states that have a clip; of an override controller, only those whose clip it overrides.</summary>
    public HashSet<string> Names { get; } = [];

    /// <summary>The state that plays each overriding skill clip, by the name of that clip.</summary>
    public Dictionary<string, string> SkillStates { get; } = [];

    public Dictionary<string, AnimationClip> SkillClips { get; } = [];

    public static ControllerStates Of(AnimatorController controller) =>
        controller == null ? None : s_Learnt.GetValue(controller, Learn);

    private static ControllerStates Learn(AnimatorController controller)
    {
        ControllerStates learnt = new();
        if (!controller.IsOverride)
        {
            foreach (AnimationClip clip in controller.Clips)
                learnt.Names.Add(clip.Name.Split('_')[0]);
            return learnt;
        }

        foreach ((AnimationClip original, AnimationClip clip) in new AnimationClipOverrides(controller))
        {
            if (clip == null)
                continue;

            learnt.Names.Add(StateOf(original.Name));
            if (original.Name.Contains("skill", StringComparison.Ordinal) || original.Name is "swing" or "smash" or "nova")
            {
                learnt.SkillStates.Add(clip.Name, original.Name);
                learnt.SkillClips.Add(clip.Name, clip);
            }
        }

        return learnt;
    }

    private static string StateOf(string clipName)
    {
        string[] parts = clipName.Split('_');
        bool isStage = parts.Length > 1 && (parts[1] is "fs" or "bs" || parts.Contains("trans"));
        return isStage ? clipName : parts[0];
    }
}
