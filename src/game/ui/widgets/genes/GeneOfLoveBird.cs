namespace Orvix.UI;

/// <summary>The picture of a gene that pairs two organ types: the one that gives, then the one that gains.</summary>
public sealed class GeneOfLoveBird : Behaviour
{
    [Bind] private Image m_IconImg;
    [Bind] private OrganIconMark m_OrganMark1;
    [Bind] private OrganIconMark m_OrganMark2;

    public void SetData(Gene gene, bool pureIcon = false)
    {
        m_IconImg.Sprite = AssetManager.LoadGeneIcon(gene.Csv.icon, SceneObject);
        m_OrganMark1.SetShown(!pureIcon);
        m_OrganMark2.SetShown(!pureIcon);
        if (pureIcon)
            return;

        bool triggerFirst = gene.GeneFuncID == GeneFuncType.TriggerUpEffectDamage;
        m_OrganMark1.SetData(gene.GetParam(triggerFirst ? "trigger" : "effect"));
        m_OrganMark2.SetData(gene.GetParam(triggerFirst ? "effect" : "trigger"));
    }
}
