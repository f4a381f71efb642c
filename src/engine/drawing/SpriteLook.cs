namespace Orvix.Engine;

/// <summary>A recolouring of a sprite that a material can ask for.</summary>
public enum SpriteLook
{
    Plain,

    /// <summary>Near white with the ink kept: the flash of a hit.</summary>
    White,

    /// <summary>All white, so that the renderer's colour fills the shape.</summary>
    Silhouette,
    Grey,
    Frozen,
    Stone,
}
