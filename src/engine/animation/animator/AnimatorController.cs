namespace Orvix.Engine;

/// <summary>The states and clips that an animator plays. An override controller puts clips of its own in the place of inherited ones.</summary>
public sealed class AnimatorController : IAsset<AnimatorController>, IReadable<AnimatorController>
{
    private readonly OrderedDictionary<string, (AnimationClip Base, AnimationClip? Override)> m_Clips = [];

    private AnimatorController(string name, DataMap file)
    {
        DataMap data = ControllerInheritance.Instance.Expand(file)
            .Only("name", "parameters", "scripts", "clips", "overrides", "layers", "default", "states", "any");
        Name = data["name"]?.AsText() ?? name;
        IsOverride = data.Has("overrides");
        Defaults = [.. data.Section("parameters").Select(entry => (Animator.Hash(entry.Key), ReadParameter(entry.Value)))];

        DataMap[] layers = [data, .. data.Section("layers").Select(layer => layer.Value.AsMap().Only("default", "states", "any", "scripts"))];
        ReadClips(data, layers);
        Overrides = [.. m_Clips.Values];
        Clips = [.. Overrides.Select(pair => pair.Override ?? pair.Base)];
        Layers = [.. layers.Select(layer => new AnimatorLayer(layer, this))];
    }

    public string Name { get; }

    public bool IsOverride { get; }

    /// <summary>The clips that really play, in the order in which they were written.</summary>
    public IReadOnlyList<AnimationClip> Clips { get; }

    /// <summary>Every clip as it was inherited, with what plays in its place, if anything.</summary>
    public IReadOnlyList<(AnimationClip Base, AnimationClip? Override)> Overrides { get; }

    /// <summary>The states of all layers.</summary>
    public IEnumerable<AnimatorState> States => Layers.SelectMany(layer => layer.States);

    internal AnimatorLayer[] Layers { get; }
    internal (int Id, float Value)[] Defaults { get; }

    /// <summary>What plays under that inherited name.</summary>
    public AnimationClip? FindClip(string name) => m_Clips.TryGetValue(name, out var pair) ? pair.Override ?? pair.Base : null;

    static bool IAsset<AnimatorController>.Exists(string key) => Assets.Content.Contains(key + ".yaml");

    static AnimatorController IAsset<AnimatorController>.Load(string key) =>
        new(Path.GetFileNameWithoutExtension(key), DataFile.ReadOnce(key + ".yaml")!);

    /// <summary>A template names a controller by its key, or writes one out in place.</summary>
    static AnimatorController IReadable<AnimatorController>.Read(DataNode node) =>
        node is DataMap inline ? new AnimatorController("", inline) : Assets.Require<AnimatorController>(node);

    private static float ReadParameter(DataNode value) => bool.TryParse(value.AsText(), out bool flag) ? flag ? 1f : 0f : value.AsFloat();

    private void ReadClips(DataMap data, DataMap[] layers)
    {
        DataMap clips = data.Section("clips").Copy();
        foreach ((string _, DataNode clip) in clips)
            clip.AsMap().Only(AnimationClip.Entries);

        // A state may hold its clip itself.
        foreach ((string name, DataNode state) in layers.SelectMany(layer => layer.Section("states")))
        {
            if (AnimationClip.Entries.Any(state.AsMap().Has))
                clips.Set(name, ControllerInheritance.Overlay(clips[name], state.AsMap()));
        }

        foreach ((string name, DataNode clip) in clips)
            m_Clips[name] = (new AnimationClip(name, clip.AsMap()), null);
        foreach ((string name, DataNode clip) in data.Section("overrides"))
        {
            DataNode inherited = clips[name] ?? throw clip.Error($"there is no clip {name} to override");
            DataMap merged = ControllerInheritance.Overlay(inherited, clip.AsMap().Only(AnimationClip.Entries));
            m_Clips[name] = (m_Clips[name].Base, new AnimationClip(name, merged));
        }
    }
}
