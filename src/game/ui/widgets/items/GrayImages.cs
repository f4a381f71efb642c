namespace Orvix.UI;

/// <summary>The images of a tile that turn grey when its item is lost or undiscovered.</summary>
public sealed class GrayImages(SceneObject root, IEnumerable<Image> ignored)
{
    private readonly Image[] m_Images = [.. root.GetAllInChildren<Image>(true).Except(ignored)];

    public void SetGray(bool gray)
    {
        Material material = gray ? MaterialManager.GetMaterial(MaterialManager.LostItem) : null;
        foreach (Image image in m_Images)
            image.Material = material;
    }
}
