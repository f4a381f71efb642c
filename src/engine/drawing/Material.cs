namespace Orvix.Engine;

/// <summary>How a renderer draws: a blend mode and a look of the sprite, and for lines a texture that can scroll.</summary>
public sealed class Material : IAsset<Material>
{
    private const string TimeProperty = "_time";

    private readonly Dictionary<string, float> m_Floats = [];

    public string Name { get; set; } = "";

    public BlendMode Blend { get; set; }

    public SpriteLook Look { get; set; }

    public Color Tint { get; set; } = Color.White;

    /// <summary>What a line shows along its length.</summary>
    public Sprite? Texture { get; set; }

    /// <summary>How many lengths of the texture pass along a line for each unit of the float "_time".</summary>
    public float Scroll { get; set; }

    internal float ScrollOffset => Scroll * GetFloat(TimeProperty);

    static bool IAsset<Material>.Exists(string key) =>
        key.EndsWith(".mat", StringComparison.Ordinal) && Assets.Content.Contains(key + ".yaml");

    static Material IAsset<Material>.Load(string key)
    {
        DataMap map =
            DataFile.Read(key + ".yaml")!.Only(nameof(Blend), nameof(Look), nameof(Tint), nameof(Texture), nameof(Scroll));
        return new Material
        {
            Name = Path.GetFileNameWithoutExtension(key),
            Blend = map[nameof(Blend)]?.AsEnum<BlendMode>() ?? BlendMode.Normal,
            Look = map[nameof(Look)]?.AsEnum<SpriteLook>() ?? SpriteLook.Plain,
            Tint = map[nameof(Tint)] is { } tint ? ValueReader.Read<Color>(tint) : Color.White,
            Texture = map[nameof(Texture)] is { } texture ? Assets.Require<Sprite>(texture) : null,
            Scroll = map[nameof(Scroll)]?.AsFloat() ?? 0,
        };
    }

    public float GetFloat(string name) => m_Floats.GetValueOrDefault(name);

    public void SetFloat(string name, float value) => m_Floats[name] = value;
}
