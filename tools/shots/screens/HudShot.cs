/*
 * Equips a save, enters a boss fight and snaps the display twice, the second time with more parts
 * on show.
 */
namespace Orvix.Tools;

/// <summary>The combat display in a boss fight, and again with every optional part of it on show.</summary>
internal sealed class HudShot : Shot
{
    public override void Take(HeadlessGame game, Studio studio)
    {
        GameData save = Showcase.Enter(game);
        game.Graft(Player.I.Brains[1], 5001, 16001);
        // Take(1) in place of First lets the loop pass quietly if no gene is grand. The slot level
        // is raised before PlugInGene needs a slot.
        foreach (CsvGene grand in CsvManager.Instance.CsvGeneDic.Values.Where(row => row.grand).Take(1))
        {
            save.SetDataByBuild_GeneSlotLevel(5);
            game.Get<GameDataManager>().PlugInGene(game.GiveGene(grand.id));
        }

        GameSetting.instance.BladderCounter = true;
        game.EnterBase();
        EventHub.I.NotifyRefreshOrganEffect();
        game.Listen();
        game.Embark(106);
        game.BeginLevel();
        ActorManager.I.ReduceHP(Player.I, 28, null!, null!);
        studio.Snap("hud", 5f);

        game.Press(Key.Z);
        // Loot(3) is the smallest call that also brings a gene and a potion.
        Showcase.Loot(3).ForEach(EventHub.I.NotifyLootDropItem);
        studio.Snap("hud-full");
    }
}
