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

    /// <summary>The keys of the drawings whose paths start with the prefix, without libraries.</summary>
    public static IEnumerable<string> Keys(string keyPrefix) =>
        from path in Assets.Content.Paths
        where path.StartsWith(keyPrefix, StringComparison.Ordinal) && Path.GetExtension(path) is ".svg" or ".png"
        where !Path.GetFileName(path).StartsWith('_') && path != SvgSource.SharedPath
        select Path.ChangeExtension(path, ".png");
}
