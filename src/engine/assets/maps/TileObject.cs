using System.Globalization;

namespace Orvix.Engine;

/// <summary>What a map says about one of its objects. A rectangle's object stands at its top-left corner.</summary>
public sealed class TileObject : Behaviour
{
    public string Type { get; set; } = "";

    /// <summary>In pixels.</summary>
    public float Width { get; set; }

    /// <summary>In pixels.</summary>
    public float Height { get; set; }

    public Dictionary<string, string> Properties { get; set; } = [];

    public bool HasProperty(string key) => Properties.ContainsKey(key);

    /// <summary>0 when the property is absent or no whole number.</summary>
    public int GetInt(string key) => int.TryParse(Properties.GetValueOrDefault(key), CultureInfo.InvariantCulture, out int value) ? value : 0;
}
