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
    }
}
