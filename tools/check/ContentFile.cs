namespace Orvix.Tools;

/// <summary>A file of the content, and the asset that it is the source of.</summary>
internal sealed class ContentFile
{
    private static readonly Source[] s_Sources =
    [
        Source.Of<Template>(".prefab.yaml", ".prefab"),
        Source.Of<Template>(".scene.yaml", ".scene"),
        Source.Of<Template>(".tmx", ".tmx"),
        Source.Of<AnimatorController>(".controller.yaml", ".controller"),
        Source.Of<AnimatorController>(".overrideController.yaml", ".overrideController"),
        Source.Of<Material>(".mat.yaml", ".mat"),
        Source.Of<AudioMixer>(".mixer.yaml", ".mixer"),
        Source.Of<Sprite>(".svg", ".png"),
        Source.Of<Sprite>(".png", ".png"),
        Source.Of<AudioClip>(".ogg", ".mp3"),
    ];

    private readonly Source? m_Source;

    public ContentFile(string path)
    {
        Path = path;
        Stem = System.IO.Path.GetFileName(path).Split('.')[0];
        m_Source = IsBase ? null : Array.Find(s_Sources, source => path.EndsWith(source.FileEnding, StringComparison.Ordinal));
        Key = m_Source == null ? path : path[..^m_Source.FileEnding.Length] + m_Source.KeyEnding;
    }

    public string Path { get; }

    /// <summary>The file's name without any extension.</summary>
    public string Stem { get; }

    /// <summary>Whether it exists only for other files to inherit from or include.</summary>
    public bool IsBase => Stem.StartsWith('_');

    public string Key { get; }

    /// <summary>The type of its asset; null when it is not one by itself.</summary>
    public Type? Kind => m_Source?.Kind;

    /// <summary>Whether the content has a file for an asset key.</summary>
    public static bool Exists(string key) =>
        s_Sources.Any(source => key.EndsWith(source.KeyEnding, StringComparison.Ordinal) && source.Exists(key));

    /// <summary>
    /// The file that would give the content an asset key: the drawing for a picture, the text for a template or a
    /// controller, the recording for a sound. A key of no known kind is a file by itself.
    /// </summary>
    public static string FileFor(string key) =>
        Array.Find(s_Sources, source => key.EndsWith(source.KeyEnding, StringComparison.Ordinal)) is { } source
            ? key[..^source.KeyEnding.Length] + source.FileEnding
            : key;

    /// <summary>The asset; null, after a logged error, when the file is broken.</summary>
    public object? Load() => m_Source?.Load(Key);

    private sealed record Source(
        string FileEnding, string KeyEnding, Type Kind, Func<string, bool> Exists, Func<string, object?> Load)
    {
        public static Source Of<T>(string fileEnding, string keyEnding) where T : class, IAsset<T> =>
            new(fileEnding, keyEnding, typeof(T), Assets.Exists<T>, Assets.Load<T>);
    }
}
