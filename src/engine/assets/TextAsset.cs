using System.Text;

namespace Orvix.Engine;

/// <summary>A file as it is.</summary>
public sealed class TextAsset(byte[] bytes) : IAsset<TextAsset>
{
    public byte[] Bytes { get; } = bytes;

    /// <summary>The bytes as UTF-8, without a byte-order mark.</summary>
    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    static bool IAsset<TextAsset>.Exists(string key) => Assets.Content.Contains(key);

    static TextAsset IAsset<TextAsset>.Load(string key) => new(Assets.Content.Read(key)!);
}
