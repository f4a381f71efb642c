namespace Orvix.Engine;

/// <summary>The properties that a clip's tracks drive, in their order. Clips that drive the same ones share one.</summary>
internal sealed class TrackLayout
{
    public static readonly TrackLayout None = new([]);

    // A pure cache of content: equal targets always make the same layout. Controllers may be read on other threads.
    private static readonly Dictionary<TrackTarget[], TrackLayout> s_Known = new(new SequenceComparer());
    private static readonly Dictionary<TrackTarget, TrackTarget> s_Targets = [];

    private TrackLayout(TrackTarget[] targets) => Targets = targets;

    /// <summary>Each target once in the whole run, so that one found is compared by reference first.</summary>
    public TrackTarget[] Targets { get; }

    public static TrackLayout Of(Track[] tracks)
    {
        if (tracks.Length == 0)
            return None;

        lock (s_Known)
        {
            TrackTarget[] targets = Array.ConvertAll(tracks, track => track.Target);
            if (s_Known.TryGetValue(targets, out TrackLayout? known))
                return known;

            for (int i = 0; i < targets.Length; i++)
            {
                if (!s_Targets.TryGetValue(targets[i], out TrackTarget? first))
                    s_Targets[targets[i]] = first = targets[i];
                targets[i] = first;
            }

            return s_Known[targets] = new TrackLayout(targets);
        }
    }

    private sealed class SequenceComparer : IEqualityComparer<TrackTarget[]>
    {
        public bool Equals(TrackTarget[]? x, TrackTarget[]? y) => x.AsSpan().SequenceEqual(y);

        public int GetHashCode(TrackTarget[] targets)
        {
            var hash = new HashCode();
            foreach (TrackTarget target in targets)
                hash.Add(target);
            return hash.ToHashCode();
        }
    }
}
