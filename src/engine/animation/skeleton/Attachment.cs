namespace Orvix.Engine;

/// <summary>What a slot of a skeleton shows.</summary>
public sealed record Attachment(string Name, Sprite? Sprite)
{
    public Material? Material { get; private init; }

    /// <summary>The size in units that the sprite is drawn at in the world; null for its own.</summary>
    public Vector2? Size { get; private init; }

    /// <summary>A copy that shows another sprite at the same size.</summary>
    public Attachment WithSprite(Sprite? sprite, Material? material = null) =>
        this with { Sprite = sprite, Material = material, Size = Size ?? Sprite?.Size };
}
