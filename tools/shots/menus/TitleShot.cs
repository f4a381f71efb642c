namespace Orvix.Tools;

/// <summary>The title screen and the windows that open over it.</summary>
internal sealed class TitleShot : Shot
{
    public override void Take(HeadlessGame game, Studio studio)
    {
        UIStart title = game.WaitFor<UIStart>();
        game.Get<SaveDataManager>().CreateNewSaveData(0, skip: true, expert: false);
        game.Hover(title.StartBtn);
        studio.Snap("title");

        (string, Button)[] windows = [("credits", title.CreditBtn), ("changes", title.ChangeLogBtn), ("cloud", title.CloudBtn)];
        foreach ((string name, Button button) in windows)
        {
            game.Click(button);
            studio.Snap(name);
            game.ClickHint(BtnType.Back);
        }

        // A cloud copy that would write over a damaged slot here is refused, and the tip names that slot.
        SaveDataManager saves = game.Get<SaveDataManager>();
        byte[] copy = saves.MakeCloudData();
        Directory.CreateDirectory(LocalGamesService.Folder);
        File.WriteAllBytes(Path.Combine(LocalGamesService.Folder, UICloudData.cloud_file_name + ".bin"), copy);
        File.WriteAllText(saves.GetSaveDataPath(0), "torn");
        game.Click(title.CloudBtn);

        // The copy has no time to show, so its button is hidden: the gamepad still downloads it.
        game.WaitFor<UICloudData>().Remote.OnButtonClick();
        studio.Snap("cloud-refused");
    }
}
