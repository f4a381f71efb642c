namespace Orvix.UI;

/// <summary>The small badge of a gene type on a gene's picture.</summary>
public sealed class GeneIconMark : Behaviour
{
    [Bind] private Image m_BgImg;
    [Bind] private Image m_IconImg;

    public void SetData(GeneType geneType)
    {
        m_BgImg.Sprite = AssetManager.LoadGeneTagBackgroundIcon(geneType, SceneObject);
        m_IconImg.Sprite = AssetManager.LoadGeneTagIcon(geneType, SceneObject);
    }
}
