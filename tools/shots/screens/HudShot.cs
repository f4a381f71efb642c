namespace Orvix.Tools;

/// <summary>The combat display with every part of it on show at once.</summary>
internal sealed class HudShot : Shot
{
    public override HeadlessGame Start(GameSetup setup) => new Arena(setup, [4001, 16001], start: false);

    public override void Take(HeadlessGame game, Studio studio)
    {
        var arena = (Arena)game;
        arena.Connect(arena.Player.Brains[0].ChildNodes[0], [18002], slot: 1);
        foreach (CsvGene grand in CsvManager.Instance.CsvGeneDic.Values.Where(row => row.grand).Take(1))
            game.Get<GameDataManager>().PlugInGene(game.GiveGene(grand.id));

        Showcase.Begin(game.Get<TrialManager>().CreateNewTrial(101, GameData.instance.Srand), 2);
        UIManager.Instance.ShowUI<UICombat>().ShowUI();
        arena.StartLevel();
        arena.Spawn(Arena.Dummy, 4, 1);
        arena.Hurt(arena.Player, 28);
        game.Run(4);
        game.Press(Key.Z);
        Showcase.Loot(3).ForEach(EventHub.I.NotifyLootDropItem);
        studio.Snap("hud");
    }
}
