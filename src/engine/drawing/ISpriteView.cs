namespace Orvix.Engine;

/// <summary>Anything that shows one sprite, in the world or on a canvas.</summary>
public interface ISpriteView
{
    Sprite? Sprite { get; set; }

    Material? Material { get; set; }

    Color Color { get; set; }
}
