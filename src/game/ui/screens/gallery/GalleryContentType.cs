namespace Orvix.UI;

/// <summary>The pages of the gallery.</summary>
public enum GalleryContentType
{
    Organ,
    Gene,
}
