/*
 * Prepares save slots in different states, then clicks through the windows they lead to.
 */
namespace Orvix.Tools;

/// <summary>The save slots in each of their states, and the windows that they open.</summary>
internal sealed class SlotsShot : Shot
{
    public override void Take(HeadlessGame game, Studio studio)
    {
        SaveDataManager saves = game.Get<SaveDataManager>();
        saves.CreateNewSaveData(0, skip: true, expert: false);
        saves.CreateNewSaveData(1, skip: true, expert: true);
        // Written before the slots screen opens, so that its third card meets a file that is no
        // valid save. The fourth slot stays empty.
        File.WriteAllText(Path.Combine(App.PersistentPath, "savedata", "save2.orvd"), "torn");

        game.Click(game.WaitFor<UIStart>().StartBtn);
        UISaveData slots = game.WaitFor<UISaveData>();
        game.Hover(slots.Cards[0]);
        studio.Snap("slots");

        game.Click(slots.Cards[0].DeleteBtn);
        studio.Snap("confirm");
        game.ClickHint(BtnType.Back);

        game.Click(slots.Cards[2]);
        studio.Snap("tip");
        // Only the wait matters here: the slots screen must be found again before the next card is
        // clicked.
        game.WaitFor<UISaveData>();

        game.Click(slots.Cards[3]);
        studio.Snap("new-game");
    }
}
