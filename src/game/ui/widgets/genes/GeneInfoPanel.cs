/*
 * Fills a detail view for one gene and keeps it as the current gene, so that the description can
 * be written again later without a new call. ShowData is the entry point: it stores the gene and
 * the gallery flag, then fills the title, description, picture, limits and partner warning from
 * them. After creation the panel also listens for changes to the detail setting and rewrites only
 * the description.
 */
namespace Orvix.UI;

/// <summary>Describes a gene, with the limits on its use and a warning when its partner is missing.</summary>
public sealed class GeneInfoPanel : UIContent
{
    [Bind] private GeneFace m_Face;
    [Bind] public Label m_TitleText;
    [Bind] public Label m_DescText;
    [Bind] public Label m_CooldownText;
    [Bind] public Label m_HintText;
    [Bind] public Label m_WarningText;
    [Bind] private SceneObject m_WarningObj;
    [Bind] private SceneObject m_CostTrans;
    [Bind] private ScrollView m_ScrollRect;

    private Gene m_Gene;
    private bool m_IsGallery;

    public Gene Gene => m_Gene;

    public void ShowData(Gene gene, bool isGallery = false)
    {
        // Both fields must be set before WriteDescription, which reads them instead of taking
        // arguments.
        m_Gene = gene;
        m_IsGallery = isGallery;
        m_TitleText.Text = gene.Name(isGallery);
        WriteDescription();
        m_Face.Show(gene, isGallery);
        m_CostTrans.Children.ShowFirst(gene.Csv.slot);
        ShowLimits(gene.Csv);
        ShowRequirement(gene);
    }

    public void ManualScroll(float v) => m_ScrollRect.ManualScrollVertical(v);

    protected override void OnCreated()
    {
        base.OnCreated();
        EventHub.I.OnDetailInfoUpdated += () =>
        {
            // The event can come before the first ShowData, when there is no gene to describe. A
            // hidden panel is skipped too, as ShowData writes the text afresh.
            if (SceneObject.ActiveInHierarchy && m_Gene != null)
                WriteDescription();
        };
    }

    private void WriteDescription() => m_DescText.Text = m_Gene.Desc(GameSetting.instance.DetailInfo, m_IsGallery);

    private void ShowLimits(CsvGene row)
    {
        m_CooldownText.SetShown(row.grand);
        m_HintText.SetShown(row.grand || row.unique);
        if (row.grand)
        {
            // The row holds thousandths of a second: a value of 2500 is shown as 2.5.
            string seconds = LocalFormat.Current.Number(row.value / 1000f, "G");
            m_CooldownText.Text = "冷却时间".Localize().Replace("[cd]", seconds);
            m_HintText.Text = "巨型基因配置数量提示".Localize() + "；" + "巨型基因无法删除提示".Localize();
        }
        else if (row.unique)
        {
            // Reached only when the gene is not grand, so a gene that is both shows the grand
            // hints alone.
            m_HintText.Text = "独家基因提示".Localize();
        }
    }

    private void ShowRequirement(Gene gene)
    {
        // A gene that is merely looked at, and not plugged in, gives no warning even if its
        // partner is missing.
        bool idle = GameData.instance.m_GenePluggedIn.Contains(gene) && !gene.IsRequirementMatched();
        m_WarningObj.SetActive(idle);
        if (idle)
            m_WarningText.Text = "配套基因未生效提示".Localize().Replace("[name]", gene.GetRequirementGeneName());
    }
}
