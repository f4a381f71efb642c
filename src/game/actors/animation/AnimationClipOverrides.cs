namespace Orvix;

/// <summary>The pairs of an override controller: each base clip, and the clip that replaces it or null.</summary>
public sealed class AnimationClipOverrides(AnimatorController controller)
    : List<(AnimationClip Base, AnimationClip Override)>(controller.Overrides)
{
    /// <summary>The clip that replaces the base clip of that name.</summary>
    public AnimationClip this[string name]
    {
        get => Find(pair => pair.Base.Name == name).Override;
        set
        {
            int index = FindIndex(pair => pair.Base.Name == name);
            if (index >= 0)
                this[index] = (this[index].Base, value);
        }
    }

    /// <summary>The name of the base clip that the named clip replaces.</summary>
    public string GetOrlClipName(string clipName) => Find(pair => pair.Override?.Name == clipName).Base?.Name;

    public List<AnimationClip> GetAllOverrideClips() => [.. this.Select(pair => pair.Override).Where(clip => clip != null)];
}
