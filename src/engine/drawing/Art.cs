namespace Orvix.Engine;

/// <summary>
/// Asks for art ahead of need. In a window, loading a sprite or flip-book (or what names one) has workers paint it.
/// </summary>
public static class Art
{
    /// <summary>Loads a drawing with all its clips; headless it does nothing.</summary>
    public static void Prepare(string key)
    {
        if (!Graphics.IsLive)
            return;

        Assets.Load<Sprite>(key);
        foreach (string clip in Flipbook.ClipsOf(key))
            Assets.Load<Flipbook>($"{key}#{clip}");
    }

    /// <summary>
    /// Whether the art asked for merely in advance waits, so that the painters paint only what is to be drawn now. Meant for
    /// a boss's fight straight from the base, while the art asked for at the start is still being painted: what the painters
    /// make and keep of it moves among the old objects of the heap as fast as the fight goes, and outgrows, two or three
    /// times in a fight, the room that the collector gives the old generation, which it then goes through whole beside the
    /// game. The art that waits is painted once the hold ends.
    /// </summary>
    public static bool AheadHeld
    {
        get => Workers.AheadHeld;
        set => Workers.AheadHeld = value;
    }

    /// <summary>The keys of the drawings whose paths start with the prefix, without libraries.</summary>
    public static IEnumerable<string> Keys(string keyPrefix) =>
        from path in Assets.Content.Paths
        where path.StartsWith(keyPrefix, StringComparison.Ordinal) && Path.GetExtension(path) is ".svg" or ".png"
        where !Path.GetFileName(path).StartsWith('_') && path != SvgSource.SharedPath
        select Path.ChangeExtension(path, ".png");
}
