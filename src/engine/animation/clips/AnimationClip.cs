namespace Orvix.Engine;

/// <summary>Values over time for the properties of an object and its descendants, with events on the way.</summary>
public sealed class AnimationClip : IReadable<AnimationClip>
{
    internal static readonly string[] Entries = ["name", "length", "loop", "flipbook", "events", "tracks"];

    internal AnimationClip(string name, DataMap data)
    {
        Name = data["name"]?.AsText() ?? name;
        IsLooping = data["loop"]?.AsBool() ?? false;
        Events = [.. data.Section("events").AsKeys().SelectMany(key => key.Value.AsOneOrMany().Select(call => ReadEvent(key.Time, call)))];

        List<Track> tracks = [.. data.Section("tracks").Select(track => Track.Read(track.Key, track.Value))];
        if (data["flipbook"] is DataNode flipbook)
            tracks.Insert(0, Track.Read("flipbook", flipbook));
        Tracks = [.. tracks];
        Layout = TrackLayout.Of(Tracks);
        Length = data["length"]?.AsFloat() ?? tracks.Select(track => track.Length).Concat(Events.Select(call => call.Time)).Append(0f).Max();
        if (Events.Count > 0 && Events[^1].Time > Length)
            throw data.Error($"the clip {Name} ends before its event {Events[^1].Method}");
    }

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    public bool IsLooping { get; }

    /// <summary>In order of time.</summary>
    public IReadOnlyList<ClipEvent> Events { get; }

    internal Track[] Tracks { get; }

    /// <summary>What its tracks drive, shared with every clip that drives the same.</summary>
    internal TrackLayout Layout { get; }

    /// <summary>The frames of the flip-books that it shows, in order.</summary>
    public IEnumerable<Sprite> FlipbookFrames => Tracks.SelectMany(static track => track.Book?.Frames ?? []);

    static AnimationClip IReadable<AnimationClip>.Read(DataNode node) => new("", node.AsMap().Only(Entries));

    private static ClipEvent ReadEvent(float time, DataNode call)
    {
        string[] words = call.AsText().Split(' ', 2);
        return new ClipEvent(time, words[0], words.ElementAtOrDefault(1));
    }
}
