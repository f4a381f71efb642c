/*
 * Fills a recycling scroll grid with gene icons and finds the icon for a given index. Show
 * releases the old icons and lays out the new genes; OnGetContent records the icons handed out.
 * IsSelected has to be assigned before data is shown, as SetData calls it without a null check.
 */
namespace Orvix.UI;

/// <summary>The grid of genes that are not plugged in.</summary>
public class GeneInventoryScroll : VerticalInfinityScroll<GeneIcon, Gene>
{
    public Action<GeneIcon> Action_OnGet;
    public Func<Gene, bool> IsSelected;

    private PrefabPool<GeneIcon> m_Pool;

    public List<GeneIcon> Icons { get; } = [];

    protected override PrefabPool<GeneIcon> Pool => m_Pool ??= new GeneIcon.Pool(ContentRect.SceneObject);

    public void Show(List<Gene> genes, bool resetScroll)
    {
        // Released before the list is cleared, since Icons is what tells which ones to give back.
        foreach (var icon in Icons)
            Pool.Release(icon);

        Icons.Clear();
        if (resetScroll)
            Setup(genes);
        else
            Refresh(genes);
    }

    public void RefreshIcons()
    {
        foreach (var icon in Icons)
        {
            if (icon.SceneObject.ActiveSelf)
                SetData(icon, icon.Gene);
        }
    }

    public GeneIcon GetIconAtIndex(int toIndex)
    {
        // An index outside the rows now shown moves the scroll by one view height towards it, then
        // updates the buffer so icons exist there. The result is null if the gene still has no
        // active icon.
        if (toIndex > m_LastIndex || toIndex < m_FirstIndex)
        {
            SetScroll(FakeContentRect.AnchoredPosition.Y + (toIndex > m_LastIndex ? Height : -Height));
            UpdateContentBuffer();
        }

        return Icons.Find(icon => icon.SceneObject.ActiveSelf && icon.Gene == Items[toIndex]);
    }

    protected override void OnGetContent(GeneIcon content)
    {
        Icons.Add(content);
        Action_OnGet?.Invoke(content);
    }

    protected override void SetData(GeneIcon content, Gene gene)
    {
        content.ShowData(gene, false, false);
        content.SetSelect(IsSelected(gene));
    }
}
