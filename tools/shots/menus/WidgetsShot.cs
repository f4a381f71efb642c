/*
 * Builds one page from a template and fills its widgets with data from a showcase save. Take finds
 * some widgets by the names in Sheet and others by their component. Each is given its data before
 * the single picture at the end.
 */
namespace Orvix.Tools;

/// <summary>The shared widgets that only show in passing, side by side.</summary>
internal sealed class WidgetsShot : Shot
{
    /// <summary>
    /// Warned, Potion and Stick are looked up by name in Take, so renaming them here breaks those
    /// lookups.
    /// </summary>
    private const string Sheet = """
        base: UI/Kit/_Page
        children:
          Body:
            children:
              Warned: { base: UI/Widgets/_ShopOrganInfoPanel, anchor: Left, size: [244, 452] }
              Potion: { base: UI/Widgets/_CommonInfoPanel, anchor: TopLeft, at: [252, 0], size: [244, 180] }
              Gene: { base: UI/Widgets/_GeneInfoPanel, anchor: BottomLeft, at: [252, 0], size: [244, 264] }
              Portrait: { base: UI/Widgets/_Portrait, at: [160, 60], scale: 2 }
              Stick: { base: UI/Widgets/_Stick, inset: [510, 240, 130, 0] }
              Feed: { base: UI/Widgets/_LootFeed, at: [0, 0] }
        """;

    public override void Take(HeadlessGame game, Studio studio)
    {
        GameData save = Showcase.Enter(game);
        SceneObject body = Template.Parse(Sheet, "Widgets").Instantiate(UIManager.Instance.TipCanvas).Find("Body")!;
        var potion = new PotionDrop { ID = CsvManager.Instance.CsvPotionDic.Keys.First(), Count = 2 };
        // The potion is added by hand because Loot(1) brings none: its share is 1 / 3, which is 0
        // in integers.
        List<DropItem> loot = [.. Showcase.Loot(organs: 1), potion];

        SkillNode organ = save.SkillNodeInventory[0];
        // One potion at a time, so a Count of 2 applies it twice.
        for (int i = 0; i < potion.Count; i++)
            game.Get<PotionManager>().ApplyPotionToSkillNode(save, new Potion { ID = potion.ID, Count = 1 }, organ, out _);
        // The reason is put in directly, so the card has a warning to show without the organ
        // really being slowed.
        organ.AbnormalEffectReason.Add(SkillNodeAbnormal.LowAtkSpeed);
        body.Find("Warned")!.Get<OrganInfoPanel>()!.ShowData(organ);
        body.Find("Potion")!.Get<CommonInfoPanel>()!.ShowData(potion);
        body.GetInChildren<GeneInfoPanel>()!.ShowData(Gene.CreateGene(Collection.Genes.First(row => row.grand).id, 1));
        // DistinctBy keeps the first look for each body part; without it ToDictionary would throw
        // on a repeated part name.
        body.GetInChildren<PlayerUIShow>()!.Show(new PlanData
        {
            IncludeSkinData = true,
            SkinData = CsvManager.Instance.CsvPlayerOrganDic.Values
                .DistinctBy(look => look.player_part_name)
                .ToDictionary(look => look.player_part_name, look => look.id),
        });
        loot.DistinctBy(drop => drop.ItemType).ToList().ForEach(body.GetInChildren<BarrageCtrl>()!.OnLootDropItem);

        Vector2 stick = HostDriver.ScreenPointOf(body.Find("Stick")!);
        // The drag is begun and not ended, so the stick is still held off centre in the picture.
        game.BeginDrag(stick, stick + new Vector2(60, 40));
        studio.Snap("widgets");
    }
}
