using System.Runtime.CompilerServices;

namespace Orvix;

public sealed partial class ActorAnimator
{
    /// <summary>
    /// A controller's states and skill clips as an actor's animator plays them; of an override controller, only those it
    /// overrides. Made once for each controller, which never changes, and only read after, by all its animators.
    /// </summary>
    private sealed class ControllerClips
    {
        public static readonly ControllerClips None = new(null);

        private static readonly ConditionalWeakTable<AnimatorController, ControllerClips> s_Known = [];

        private readonly HashSet<string> m_StateNames = [];

        // Skills name their clips by the override clip; the state that plays one is named after the base clip.
        private readonly Dictionary<string, string> m_SkillStates = [];
        private readonly Dictionary<string, AnimationClip> m_SkillClips = [];

        private ControllerClips(AnimatorController controller)
        {
            if (controller == null)
                return;

            if (!controller.IsOverride)
            {
                foreach (AnimationClip clip in controller.Clips)
                    m_StateNames.Add(clip.Name.Split('_')[0]);
                return;
            }

            foreach ((AnimationClip original, AnimationClip clip) in controller.Overrides)
            {
                if (clip == null)
                    continue;

                m_StateNames.Add(StateOf(original.Name));
                if (original.Name.Contains("skill", StringComparison.Ordinal) || original.Name is "swing" or "smash" or "nova")
                {
                    m_SkillStates.Add(clip.Name, original.Name);
                    m_SkillClips.Add(clip.Name, clip);
                }
            }
        }

        public IReadOnlySet<string> StateNames => m_StateNames;

        public IReadOnlyDictionary<string, string> SkillStates => m_SkillStates;

        public IReadOnlyDictionary<string, AnimationClip> SkillClips => m_SkillClips;

        public static ControllerClips Of(AnimatorController controller) =>
            controller == null ? None : s_Known.GetValue(controller, static known => new ControllerClips(known));

        private static string StateOf(string clipName)
        {
            string[] parts = clipName.Split('_');
            bool isStage = parts.Length > 1 && (parts[1] is "fs" or "bs" || parts.Contains("trans"));
            return isStage ? clipName : parts[0];
        }
    }
}
