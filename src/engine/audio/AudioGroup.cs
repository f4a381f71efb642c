namespace Orvix.Engine;

/// <summary>One group of a mixer, by the key "X.mixer#Master/SE".</summary>
public sealed class AudioGroup : IAsset<AudioGroup>
{
    internal AudioGroup(AudioMixer mixer, string path, float gain, string? lowPass, Leveller? leveller)
    {
        Mixer = mixer;
        Path = path;
        Gain = gain;
        LowPass = lowPass;
        Leveller = leveller;
    }

    public AudioMixer Mixer { get; }

    public string Path { get; }

    public string Name => Path[(Path.LastIndexOf('/') + 1)..];

    /// <summary>Its own volume times that of the groups above.</summary>
    internal float Gain { get; }

    /// <summary>The parameter that opens its filter, if it has one.</summary>
    internal string? LowPass { get; }

    /// <summary>What holds the sum of its sounds, and of those of the groups below it, when many play at once.</summary>
    internal Leveller? Leveller { get; }

    /// <summary>1 lets everything through, and 0.1 is muffled.</summary>
    internal float Openness => LowPass is null ? 1 : Mixer.GetFloat(LowPass);

    static bool IAsset<AudioGroup>.Exists(string key) => Find(key) is not null;

    static AudioGroup? IAsset<AudioGroup>.Load(string key) => Find(key);

    private static AudioGroup? Find(string key) =>
        key.Split('#') is [var mixer, var path] ? Assets.Load<AudioMixer>(mixer)?.FindGroups(path).FirstOrDefault() : null;
}
