/*
 * Fills a new save with discoveries and opens the item screens over it in turn. The gallery reads
 * what was discovered, so the save is filled first. The organ made for the gain screen is used
 * again to list the affixes it can take.
 */
namespace Orvix.Tools;

/// <summary>The screens that present items: both pages of the gallery, new genes, a new organ and its possible affixes.</summary>
internal sealed class GalleryShot : Shot
{
    public override void Take(HeadlessGame game, Studio studio)
    {
        UIManager screens = UIManager.Instance;
        GameData save = game.EnterNewSlot();
        // Every third row is left out, so that the pages show undiscovered entries among the known
        // ones.
        save.m_DiscoveredSkillNodes.UnionWith(Collection.Organs.Where((_, i) => i % 3 != 2).Select(row => row.id));
        save.m_DiscoveredGenes.UnionWith(Collection.Genes.Where((_, i) => i % 3 != 2).Select(row => row.id));

        UIGallery gallery = screens.ShowUI<UIGallery>();
        gallery.ShowUI();
        studio.Snap("gallery-organs");
        gallery.ShowContent(GalleryContentType.Gene);
        studio.Snap("gallery-genes");
        gallery.CloseUI();

        UIGainItem gain = screens.ShowUI<UIGainItem>();
        gain.ShowUI([.. Collection.Genes.Where((_, i) => i % 4 == 0).Take(12).Select(row => Gene.CreateGene(row.id, 7))]);
        studio.Snap("gain-genes");
        // Last throws if no row has an affix count above zero; such an organ is picked because the
        // affix screen below is built from it.
        SkillNode organ = SingletonObj<SkillFactory>.I.CreateNewSkillnode(Collection.Organs.Last(row => row.affix_count > 0).id, 7);
        gain.ShowUI(organ);
        studio.Snap("gain-organ");
        gain.CloseUI();

        // Rows that share a basic_id make one family, so Distinct lists each family once.
        IEnumerable<int> families = organ.AffixesCanAdd(false, true).Select(row => row.basic_id).Distinct();
        screens.ShowUI<UIAffixDictionary>().ShowUI(organ.NodeType, families);
        studio.Snap("affixes");
        game.ClickHint(BtnType.OpenDetail);
        studio.Snap("affix-tiers");
    }
}
