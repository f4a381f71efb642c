namespace Orvix.Engine;

/// <summary>Plays one named clip at a time, with no states; a finished clip holds its last pose.</summary>
public sealed class ClipPlayer : Animated
{
    public Dictionary<string, AnimationClip> Clips { get; set; } = [];

    /// <summary>The clip that starts whenever the object is shown.</summary>
    public string? Default { get; set; }

    public override IEnumerable<AnimationClip> PlayableClips => Clips.Values;

    private Playhead Playhead => field ??= new Playhead(Rig);

    public void Play(string name)
    {
        AnimationClip clip = Clips.GetValueOrDefault(name) ?? throw new ArgumentException($"{SceneObject.Path} has no clip {name}");
        Playhead.Start(clip, clip.IsLooping);
        PoseBeforeDrawing();
    }

    public void Stop() => Playhead.Start(null, loops: false);

    protected override void OnActivated()
    {
        if (Default != null)
            Play(Default);
    }

    protected override void OnDeactivated() => Stop();

    private protected override void OnAnimate() => PlayOn(Playhead, Time.Delta);

    private protected override void Pose() => Playhead.Pose();
}
