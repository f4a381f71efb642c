using System.Collections;

namespace Orvix.Engine;

/// <summary>
/// Asks ahead for common art, templates and sounds, a few a frame, so that a fight never waits to paint a drawing, parse
/// a template or decode a sound; it waits for its first frame, when the window has its size.
/// </summary>
public sealed class ArtPreloader : Behaviour
{
    private const int DrawingsPerFrame = 4;
    private const int TemplatesPerFrame = 2;
    private const int SoundsPerFrame = 1;

    /// <summary>Folders of drawings, soonest needed first.</summary>
    public string[] Folders { get; set; } = [];

    /// <summary>
    /// Folders of templates (ending in a slash) or single templates (such as <c>Prefabs/UI/Box.prefab</c>), soonest
    /// needed first; they are loaded with or without a window.
    /// </summary>
    public string[] Templates { get; set; } = [];

    /// <summary>Folders of materials (with the pictures they name), loaded after the templates.</summary>
    public string[] Materials { get; set; } = [];

    /// <summary>
    /// Folders of sounds (ending in a slash) or single sounds, decoded last, with or without a window. A decoded sound
    /// stays in memory, so only those that must not wait belong here.
    /// </summary>
    public string[] Sounds { get; set; } = [];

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

        foreach (string key in Materials.SelectMany(folder => FolderKeys(Assets.KeyOf(folder), ".mat.yaml")))
        {
            yield return null;
            Assets.Load<Material>(key);
        }

        IEnumerable<string> drawings = Graphics.IsLive ? Folders.SelectMany(folder => Art.Keys(Assets.KeyOf(folder))) : [];
        foreach (string[] keys in drawings.Chunk(DrawingsPerFrame))
        {
            yield return null;
            Array.ForEach(keys, Art.Prepare);
        }

        foreach (string[] keys in Sounds.SelectMany(SoundKeys).Chunk(SoundsPerFrame))
        {
            yield return null;
            foreach (string key in keys)
                Assets.Load<AudioClip>(key);
        }

        IsDone = true;
    }

    private static IEnumerable<string> SoundKeys(string entry) =>
        !entry.EndsWith('/')
            ? [Assets.KeyOf(entry)]
            : from path in Assets.Content.Paths
              where path.StartsWith(Assets.KeyOf(entry), StringComparison.Ordinal) && path.EndsWith(".ogg", StringComparison.Ordinal)
              select path;

    private static IEnumerable<string> TemplateKeys(string entry) =>
        entry.EndsWith('/') ? FolderKeys(Assets.KeyOf(entry), ".prefab.yaml") : [Assets.KeyOf(entry)];

    /// <summary>The keys of a folder's files of one kind, without the bases that others fill in.</summary>
    private static IEnumerable<string> FolderKeys(string keyPrefix, string suffix) =>
        from path in Assets.Content.Paths
        where path.StartsWith(keyPrefix, StringComparison.Ordinal) && path.EndsWith(suffix, StringComparison.Ordinal)
        where !Path.GetFileName(path).StartsWith('_')
        select path[..^".yaml".Length];
}
