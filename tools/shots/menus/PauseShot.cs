/*
 * Opens one window after another over the home base and snaps each. The menu, dialogue and story
 * are closed before the next opens, so that none is left under the following picture.
 */
namespace Orvix.Tools;

/// <summary>What opens over the home base: the pause menu, a dialogue, a page of the story and an upgrade.</summary>
internal sealed class PauseShot : Shot
{
    public override void Take(HeadlessGame game, Studio studio)
    {
        UIManager screens = UIManager.Instance;
        game.EnterBase();
        screens.GetUIMain<UIBase>().SetBottomEnterBtn(true, () => { });
        studio.Snap("base-hints");

        UIMenu menu = screens.ShowUI<UIMenu>();
        menu.ShowUI(UIMenu.Mode.InTrial);
        studio.Snap("pause");
        menu.ClickGamepadUp();
        studio.Snap("pause-return");
        menu.ClickGamepadDown();
        screens.CloseUI<UIMenu>();

        screens.ShowUI<UIDialog>().ShowUI(CsvManager.Instance.CsvDialogDic.Keys.First());
        game.Click(game.WaitFor<UIDialog>().m_Button);
        studio.Snap("dialogue");
        screens.CloseUI<UIDialog>();

        // A story of 0 means the trial has none, so the first trial with another value supplies
        // the page.
        screens.ShowUI<UIStory>().ShowUI(CsvManager.Instance.CsvTrialDic.Values.First(trial => trial.story != 0).story);
        studio.Snap("story");
        screens.CloseUI<UIStory>();

        screens.ShowUI<UIFacilityUpgradeAni>().ShowUI(() => { });
        // Timed to catch the upgrade's animation on its way, not its end.
        studio.Snap("facility-upgrade", 0.95f);
    }
}
