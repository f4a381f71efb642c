namespace Orvix.Tools;

/// <summary>The workshop as a new player first sees it, with most of it still locked, the brain's card, and Mote speaking over it.</summary>
internal sealed class FirstGraftShot : Shot
{
    public override void Take(HeadlessGame game, Studio studio)
    {
        GameData save = game.EnterEquippedSlot(organFacilityLevel: 1);
        game.Graft(save.BrainNodes[0], 4001, 17001);
        game.GiveOrgan(16001);
        game.GiveOrgan(2001);
        game.Open<UIOrganBuild>(screen => screen.ShowUI());
        studio.Snap("workshop-first");
        game.WaitFor<UIOrganBuild>().ShowNodeInfoAndRefreshOps(save.BrainNodes[0]);
        studio.Snap("workshop-brain");

        UIManager.Instance.ShowUI<UIDialog>().ShowUI(CsvManager.Instance.CsvDialogDic.Keys.First());
        game.Click(game.WaitFor<UIDialog>().m_Button);
        studio.Snap("workshop-dialogue");
        UIManager.Instance.CloseUI<UIDialog>();
    }
}
