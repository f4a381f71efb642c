/*
 * Draws a gene as either a plain icon or the love bird picture, then adds marks that depend on the
 * gene's function. Show chooses the picture and hands the marks to two helpers, which read the
 * gene's parameters only when their mark is to be shown. Both helpers also run when there is
 * nothing to mark, so that marks from the gene shown before are hidden.
 */
namespace Orvix.UI;

/// <summary>A gene's picture with the marks that its rolled parameters add, shared by its icon and its info panel.</summary>
public sealed class GeneFace : Behaviour
{
    [Bind] public Image IconImg;
    [Bind] private GeneOfLoveBird m_LoveBird;
    [Bind] private OrganIconMark m_OrganMark;
    [Bind] private GeneIconMark m_LeftTagMark;
    [Bind] private GeneIconMark m_RightTagMark;

    /// <summary>With <paramref name="pureIcon"/> the marks are left out, as for a gene that nobody has rolled.</summary>
    public void Show(Gene gene, bool pureIcon)
    {
        GeneFuncType function = gene.GeneFuncID;
        bool loveBird = function is GeneFuncType.TriggerUpEffectDamage or GeneFuncType.EffectUpTriggerDamage;
        bool tagged = function is GeneFuncType.IncreaseGeneEffectByOtherGeneType or GeneFuncType.ConvertGeneToOtherGeneType;
        // Exactly one of the two pictures is visible, and the plain sprite is loaded only when it
        // is the one needed.
        IconImg.SetShown(!loveBird);
        m_LoveBird.SetShown(loveBird);
        if (loveBird)
            m_LoveBird.SetData(gene, pureIcon);
        else
            IconImg.Sprite = AssetManager.LoadGeneIcon(gene.Csv.icon, SceneObject);

        // A null parameter name means no organ mark, which covers both a pure icon and a function
        // without one.
        ShowOrganMark(gene, pureIcon ? null : OrganParameterOf(function));
        ShowTagMarks(gene, tagged && !pureIcon);
    }

    /// <summary>
    /// Names the gene parameter that holds the organ to show, or null for functions that have no
    /// organ mark.
    /// </summary>
    private static string OrganParameterOf(GeneFuncType function) => function switch
    {
        GeneFuncType.EffectorDamageIncreasedByMoveSpeed => "effect",
        GeneFuncType.TriggerEfficiencyIncreasedByEmptyGeneSlot => "trigger",
        _ => null,
    };

    private void ShowOrganMark(Gene gene, string parameter)
    {
        m_OrganMark.SetShown(parameter != null);
        if (parameter != null)
            m_OrganMark.SetData(gene.GetParam(parameter));
    }

    private void ShowTagMarks(Gene gene, bool shown)
    {
        m_LeftTagMark.SetShown(shown);
        m_RightTagMark.SetShown(shown);
        // Genes with other functions need not have the two type parameters, so they are not read
        // for them.
        if (!shown)
            return;

        m_LeftTagMark.SetData((GeneType)gene.GetParam("SourceGeneType"));
        m_RightTagMark.SetData((GeneType)gene.GetParam("TargetGeneType"));
    }
}
