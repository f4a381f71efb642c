namespace Orvix.Engine;

/// <summary>What a track drives: a property of the object at a path below the animated one.</summary>
/// <param name="Owner">The behaviour whose member it is; null for one of the built-in properties.</param>
internal sealed record TrackTarget(string Path, string Property, Type? Owner)
{
    public override string ToString() => (Path.Length > 0 ? Path + ":" : "") + (Owner != null ? Owner.Name + "." : "") + Property;
}
