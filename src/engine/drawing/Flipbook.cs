namespace Orvix.Engine;

/// <summary>The frames of one clip of an animated drawing, by the key "X.png#clip"; each is painted when first needed.</summary>
public sealed class Flipbook : IAsset<Flipbook>
{
    internal Flipbook(string name, Sprite[] frames, float length, bool loops)
    {
        Name = name;
        Frames = frames;
        Length = length;
        Loops = loops;
    }

    public string Name { get; }

    public IReadOnlyList<Sprite> Frames { get; }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    /// <summary>Whether it was drawn to repeat.</summary>
    public bool Loops { get; }

    static bool IAsset<Flipbook>.Exists(string key) =>
        ArtFile.Split(key) is var (file, clip) && ArtFile.Exists(file) && (clip is null || ClipsOf(file).Contains(clip));

    static Flipbook? IAsset<Flipbook>.Load(string key)
    {
        (string file, string? clip) = ArtFile.Split(key);
        Flipbook? flipbook = Assets.Load<ArtFile>(file)?.FindFlipbook(clip);
        foreach (Sprite frame in flipbook?.Frames ?? [])
            Graphics.Prepare(frame);
        return flipbook;
    }

    /// <summary>The names of the clips that the drawing with that key has.</summary>
    public static IEnumerable<string> ClipsOf(string key) => Assets.Load<ArtFile>(key)?.ClipNames ?? [];

    /// <summary>The frame at a point of the clip, from 0 to 1.</summary>
    public Sprite FrameAt(float progress) => Frames[Math.Clamp((int)(progress * Frames.Count), 0, Frames.Count - 1)];
}
