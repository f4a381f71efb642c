namespace Orvix.Engine;

/// <summary>The groups that sources play through, by path, and the named parameters that steer them.</summary>
public sealed class AudioMixer : IAsset<AudioMixer>
{
    private readonly List<AudioGroup> m_Groups = [];
    private readonly Dictionary<string, float> m_Parameters = [];

    private AudioMixer(DataMap groups)
    {
        foreach ((string path, DataNode node) in groups)
        {
            DataMap settings = node.AsMap().Only("volume", "lowPass", "level");
            AudioGroup? parent = m_Groups.FindLast(group => path.StartsWith(group.Path + "/", StringComparison.Ordinal));
            string? lowPass = settings["lowPass"]?.AsText();
            if (lowPass is not null)
                m_Parameters[lowPass] = 1;
            Leveller? leveller = settings["level"]?.AsMap().Only("above", "ratio") is { } level
                ? new Leveller(level.Require("above").AsFloat(), level.Require("ratio").AsFloat())
                : parent?.Leveller;
            m_Groups.Add(new AudioGroup(
                this, path, (settings["volume"]?.AsFloat() ?? 1) * (parent?.Gain ?? 1), lowPass ?? parent?.LowPass, leveller));
        }
    }

    static bool IAsset<AudioMixer>.Exists(string key) =>
        key.EndsWith(".mixer", StringComparison.Ordinal) && Assets.Content.Contains(key + ".yaml");

    static AudioMixer IAsset<AudioMixer>.Load(string key) => new(DataFile.Read(key + ".yaml")!);

    /// <summary>The group with that path, such as "Master/SE", and then those below it; empty when there is none.</summary>
    public AudioGroup[] FindGroups(string path) =>
        [.. m_Groups.Where(group => (group.Path + "/").StartsWith(path.TrimEnd('/') + "/", StringComparison.Ordinal))];

    /// <summary>0 for a parameter that is not exposed.</summary>
    public float GetFloat(string name) => m_Parameters.GetValueOrDefault(name);

    public bool SetFloat(string name, float value)
    {
        if (!m_Parameters.ContainsKey(name))
            return false;

        m_Parameters[name] = value;
        return true;
    }
}
