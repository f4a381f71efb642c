namespace Orvix.Tools;

/// <summary>The shared widgets that only show in passing, side by side.</summary>
internal sealed class WidgetsShot : Shot
{
    private const string Sheet = """
        base: UI/Kit/_Page
        children:
          Body:
            children:
              Warned: { base: UI/Widgets/_ShopOrganInfoPanel, anchor: Left, size: [244, 420] }
              Potion: { base: UI/Widgets/_CommonInfoPanel, anchor: TopLeft, at: [252, -16], size: [244, 200] }
              Resource: { base: UI/Widgets/_CommonInfoPanel, anchor: BottomLeft, at: [252, 16], size: [244, 200] }
              Portrait: { base: UI/Widgets/_Portrait, at: [160, 60], scale: 2 }
              Stick: { base: UI/Widgets/_Stick, inset: [510, 240, 130, 0] }
              Feed: { base: UI/Widgets/_LootFeed, at: [0, 0] }
        """;

    public override void Take(HeadlessGame game, Studio studio)
    {
        GameData save = Showcase.Enter(game);
        SceneObject body = Template.Parse(Sheet, "Widgets").Instantiate(UIManager.Instance.TipCanvas).Find("Body")!;
        var potion = new PotionDrop { ID = CsvManager.Instance.CsvPotionDic.Keys.First(), Count = 2 };
        List<DropItem> loot = [.. Showcase.Loot(organs: 1), potion];

        SkillNode organ = save.SkillNodeInventory.MaxBy(node => node.CurSkillAffixsCount + (node.IsReplica() ? 2 : 0))!;
        organ.AbnormalEffectReason.Add(SkillNodeAbnormal.LowAtkSpeed);
        body.Find("Warned")!.Get<OrganInfoPanel>()!.ShowData(organ);
        body.Find("Potion")!.Get<CommonInfoPanel>()!.ShowData(potion);
        body.Find("Resource")!.Get<CommonInfoPanel>()!.ShowData(ResourceDrop.Create(ItemType.Reactor, 1));
        body.GetInChildren<PlayerUIShow>()!.Show(new PlanData
        {
            IncludeSkinData = true,
            SkinData = CsvManager.Instance.CsvPlayerOrganDic.Values
                .DistinctBy(look => look.player_part_name)
                .ToDictionary(look => look.player_part_name, look => look.id),
        });
        loot.DistinctBy(drop => drop.ItemType).ToList().ForEach(body.GetInChildren<BarrageCtrl>()!.OnLootDropItem);

        Vector2 stick = HostDriver.ScreenPointOf(body.Find("Stick")!);
        game.BeginDrag(stick, stick + new Vector2(60, 40));
        studio.Snap("widgets");
    }
}
