using System.Collections;

namespace Orvix.Engine;

/// <summary>
/// Asks ahead for common art and templates, a few a frame, so that a fight never waits to paint a drawing or parse a
/// template; it waits for its first frame, when the window has its size.
/// </summary>
public sealed class ArtPreloader : Behaviour
{
    private const int DrawingsPerFrame = 4;
    private const int TemplatesPerFrame = 2;

    /// <summary>Folders of drawings, soonest needed first.</summary>
    public string[] Folders { get; set; } = [];

    /// <summary>
    /// Folders of templates (ending in a slash) or single templates (such as <c>Prefabs/UI/Box.prefab</c>), soonest
    /// needed first; they are loaded with or without a window.
    /// </summary>
    public string[] Templates { get; set; } = [];

    /// <summary>Whether everything has been asked for.</summary>
    public static bool IsDone { get; private set; }

    protected override void OnFirstFrame()
    {
        IsDone = false;
        StartRoutine(Load());
    }

    private IEnumerator Load()
    {
        IEnumerable<string> templates = Templates.SelectMany(TemplateKeys);
        foreach (string[] keys in templates.Chunk(TemplatesPerFrame))
        {
            yield return null;
            foreach (string key in keys)
                Assets.Load<Template>(key);
        }

        IEnumerable<string> drawings = Graphics.IsLive ? Folders.SelectMany(folder => Art.Keys(Assets.KeyOf(folder))) : [];
        foreach (string[] keys in drawings.Chunk(DrawingsPerFrame))
        {
            yield return null;
            Array.ForEach(keys, Art.Prepare);
        }

        IsDone = true;
    }

    private static IEnumerable<string> TemplateKeys(string entry) =>
        entry.EndsWith('/') ? FolderTemplateKeys(Assets.KeyOf(entry)) : [Assets.KeyOf(entry)];

    /// <summary>Without the bases that other templates fill in.</summary>
    private static IEnumerable<string> FolderTemplateKeys(string keyPrefix) =>
        from path in Assets.Content.Paths
        where path.StartsWith(keyPrefix, StringComparison.Ordinal) && path.EndsWith(".prefab.yaml", StringComparison.Ordinal)
        where !Path.GetFileName(path).StartsWith('_')
        select path[..^".yaml".Length];
}
