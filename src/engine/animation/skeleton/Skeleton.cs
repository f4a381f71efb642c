namespace Orvix.Engine;

/// <summary>A cut-out rig of child objects, in the world or on a canvas, that plays named animations on numbered tracks.</summary>
public sealed class Skeleton : Animated
{
    private readonly List<SkeletonTrack> m_Tracks = [];
    private bool m_Initialized;

    /// <summary>Hears the events of every entry, after the entry's own listeners.</summary>
    public event Action<SkeletonTrackEntry, SkeletonEvent>? EventRaised;

    /// <summary>The controller whose clips are the animations; its states are not used.</summary>
    [Bind]
    public AnimatorController? Animations { get; set; }

    /// <summary>The animation that track 0 starts with.</summary>
    public string? Default { get; set; }

    /// <summary>For each skin, the sprite of each slot that it changes.</summary>
    public Dictionary<string, Dictionary<string, Sprite?>> Skins { get; set; } = [];

    public float TimeScale { get; set; } = 1f;

    /// <summary>In hierarchy order.</summary>
    public IReadOnlyList<SkeletonSlot> Slots => field ??= SceneObject.GetAllInChildren<SkeletonSlot>(includeInactive: true);

    public override IEnumerable<AnimationClip> PlayableClips => Animations?.Clips ?? [];

    /// <summary>Starts the default animation, once. That happens by itself at creation or at the first order.</summary>
    public void Initialize()
    {
        if (m_Initialized)
            return;

        m_Initialized = true;
        if (Default != null)
            SetAnimation(0, Default, Require(Default).IsLooping);
    }

    /// <summary>Replaces what the track plays and what waits on it; a replaced entry reports nothing more.</summary>
    public SkeletonTrackEntry SetAnimation(int track, string name, bool loop)
    {
        var entry = new SkeletonTrackEntry(name, Require(name), loop);
        TrackAt(track).Replace(entry);
        PoseBeforeDrawing();
        return entry;
    }

    /// <summary>Queues an animation to start when the one before it completes.</summary>
    public SkeletonTrackEntry AddAnimation(int track, string name, bool loop)
    {
        if (Current(track) == null)
            return SetAnimation(track, name, loop);

        var entry = new SkeletonTrackEntry(name, Require(name), loop);
        TrackAt(track).Enqueue(entry);
        return entry;
    }

    /// <summary>Empties the track; what it moved goes back to rest.</summary>
    public void ClearTrack(int track) => TrackAt(track).Replace(null);

    /// <summary>A finished entry stays current, holding its last pose.</summary>
    public SkeletonTrackEntry? Current(int track) => TrackAt(track).Current;

    /// <summary>The world position of the descendant of that name.</summary>
    public Vector2 BonePosition(string name) =>
        (SceneObject.FindDescendant(name) ?? throw new ArgumentException($"{SceneObject.Path} has no bone {name}")).Position;

    /// <summary>Puts every slot back to its first look and then dresses those that the skin names.</summary>
    public void SetSkin(string name)
    {
        Dictionary<string, Sprite?> skin = Skins.GetValueOrDefault(name) ?? throw new ArgumentException($"{SceneObject.Path} has no skin {name}");
        foreach (SkeletonSlot slot in Slots)
            slot.Attachment = skin.TryGetValue(slot.Name, out Sprite? sprite) ? new Attachment(slot.Name, sprite) : slot.FirstAttachment;
    }

    public SkeletonSlot? FindSlot(string name) => Slots.FirstOrDefault(slot => slot.Name == name);

    /// <param name="name">Null to show nothing.</param>
    public void SetAttachment(string slot, string? name) =>
        (FindSlot(slot) ?? throw new ArgumentException($"{SceneObject.Path} has no slot {slot}")).Show(name);

    protected override void OnCreated() => Initialize();

    internal void Raise(SkeletonTrackEntry entry, SkeletonEvent due) => EventRaised?.Invoke(entry, due);

    private protected override void OnAnimate()
    {
        for (int i = 0; i < m_Tracks.Count && IsRunning; i++)
            m_Tracks[i].Advance(Time.Delta * TimeScale);
    }

    private protected override void Pose()
    {
        for (int i = 0; i < m_Tracks.Count; i++)
            m_Tracks[i].Pose();
    }

    private SkeletonTrack TrackAt(int index)
    {
        Initialize();
        while (m_Tracks.Count <= index)
            m_Tracks.Add(new SkeletonTrack(this));
        return m_Tracks[index];
    }

    private AnimationClip Require(string name) =>
        Animations?.FindClip(name) ?? throw new ArgumentException($"{SceneObject.Path} has no animation {name}");
}
