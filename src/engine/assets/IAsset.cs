namespace Orvix.Engine;

/// <summary>A kind of thing that <see cref="Assets"/> can load by key.</summary>
public interface IAsset<TSelf> where TSelf : class, IAsset<TSelf>
{
    /// <summary>Whether the content holds a source for that key.</summary>
    static abstract bool Exists(string key);

    /// <summary>Called only for a key that exists. Throws a <see cref="ContentException"/> for a broken source.</summary>
    static abstract TSelf? Load(string key);
}
