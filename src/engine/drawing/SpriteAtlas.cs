namespace Orvix.Engine;

/// <summary>The sprites of one folder: "X.spriteatlas" is the folder "X", and "X.spriteatlas[name]" is "X/name.png".</summary>
public sealed class SpriteAtlas : IAsset<SpriteAtlas>
{
    private const string Extension = ".spriteatlas";

    private readonly string m_Key;

    private SpriteAtlas(string key) => m_Key = key;

    public string Name => Path.GetFileNameWithoutExtension(m_Key);

    static bool IAsset<SpriteAtlas>.Exists(string key) =>
        Split(key).Atlas is var atlas && atlas.EndsWith(Extension, StringComparison.Ordinal)
            && Assets.Content.ContainsFolder(FolderOf(atlas));

    static SpriteAtlas IAsset<SpriteAtlas>.Load(string key) => new(Split(key).Atlas);

    /// <summary>A copy that the caller may rename, or null when there is no such sprite.</summary>
    public Sprite? GetSprite(string name) => Assets.Load<Sprite>(KeyOf(m_Key, name))?.Copy();

    internal static (string Atlas, string? Sprite) Split(string key) =>
        key.IndexOf(Extension + "[", StringComparison.Ordinal) is >= 0 and var at && key.EndsWith(']')
            ? (key[..(at + Extension.Length)], key[(at + Extension.Length + 1)..^1])
            : (key, null);

    internal static string KeyOf(string atlas, string sprite) => $"{FolderOf(atlas)}{sprite}.png";

    private static string FolderOf(string atlas) => atlas[..^Extension.Length] + "/";
}
