/*
 * Snaps the trial panel as progress in one area grows. The save is changed between pictures while
 * the panel stays open, so the panel has to be shown again to match it.
 */
namespace Orvix.Tools;

/// <summary>The lift's panel with its trial window, and the two difficulty screens behind it.</summary>
internal sealed class TrialsShot : Shot
{
    public override void Take(HeadlessGame game, Studio studio)
    {
        GameData save = Showcase.Enter(game);
        AreaData area = save.GetAreaData(1);
        // Two finished trials make the third, TrialUnits[2], the next one to open below.
        area.CompletedTrials.AddRange([101, 102]);
        var panel = game.Open<UITrialSelection>(screen => screen.ShowUI());
        studio.Snap("trials");
        game.Click(panel.TrialUnits[2].SceneObject.FindDescendant("Open")!);
        studio.Snap("trials-window");
        game.Press(Key.Escape);
        game.Click(panel.AreaUnits[^1]);
        studio.Snap("trials-locked");

        // The other four trials are added before the difficulty is unlocked, so the area is
        // already complete by then.
        area.CompletedTrials.AddRange([103, 104, 105, 106]);
        save.UnlockAreaDifficulty();
        save.UnlockDynamicDifficulty();
        foreach (int affix in CsvManager.Instance.CsvDifficultyAffixDic.Keys.Where((_, i) => i % 2 == 0))
            game.Get<GameDataManager>().AddAreaDifficulty(area, affix);

        // Goes back from the locked area to the first, whose data has just changed; ShowUI then
        // draws the panel anew from the save.
        game.Click(panel.AreaUnits[0]);
        panel.ShowUI();
        game.UseGamepad();
        studio.Snap("trials-completed");
        game.Press(PadButton.North);
        studio.Snap("trials-dynamic");
        game.Press(PadButton.East);
        game.Press(PadButton.West);
        studio.Snap("trials-hardships", 1f);
    }
}
