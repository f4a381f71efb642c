/*
 * Writes a run's outcome straight into its data and opens the screens that report it. No level is
 * played: Showcase.Begin makes the run current, and the screens are opened on it.
 */
namespace Orvix.Tools;

/// <summary>The bag, a jackpot, and the three ways in which a run can end.</summary>
internal sealed class ResultsShot : Shot
{
    public override void Take(HeadlessGame game, Studio studio)
    {
        GameData save = Showcase.Enter(game);
        TrialData run = Showcase.Begin(game.Get<TrialManager>().CreateNewTrial(101, save.Srand), 3);
        run.m_TotalTime = 385;
        run.m_LootItems = Showcase.Loot(12);
        game.Open<UICombatBag>(screen => screen.ShowUI());
        studio.Snap("bag");
        game.Press(Key.Escape);

        game.Open<UIJackpotChest>(screen => screen.ShowUI(Showcase.Loot(6)));
        studio.Snap("jackpot", 2.4f);
        UIManager.Instance.CloseUI<UIJackpotChest>();

        (run.m_GainItems, run.m_LostItems) = (Showcase.Loot(9), Showcase.Loot(3));
        // Two flags make three endings: won is (true, false), escaped (false, true), and lost is
        // both false.
        foreach (string name in new[] { "won", "escaped", "lost" })
        {
            (run.m_TrialWin, run.m_Escape) = (name == "won", name == "escaped");
            game.Open<UITrialResult>(screen => screen.ShowUI());
            studio.Snap("result-" + name);
        }

        // Acts on the result screen left open by the last pass, so the loot shown is that of the
        // lost run.
        game.Press(Key.Space);
        studio.Snap("result-loot");
    }
}
