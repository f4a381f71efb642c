/*
 * Shows the difficulty screen for a save, then the choice of levels in a run already under way.
 * The run is set up through Showcase.Begin, so no map has to be played.
 */
namespace Orvix.Tools;

/// <summary>Setting a challenge's difficulty, and the choice between two of its levels.</summary>
internal sealed class ChallengeShot : Shot
{
    public override void Take(HeadlessGame game, Studio studio)
    {
        GameData save = Showcase.Enter(game);
        save.TrySetChallengeDifficulty(2);
        game.Open<UIChallengeDifficulty>(screen => screen.ShowUI());
        studio.Snap("challenge-difficulty");
        game.Press(Key.Escape);

        var trials = game.Get<TrialManager>();
        TrialData run = Showcase.Begin(trials.CreateFinalChallenge(2, save.Srand), 3);
        (run.m_TributeValue, run.m_TributeProgress) = (4, 600);
        // AddDifficulty is told only the affix and not the run, which is why Begin has made the
        // run current first.
        foreach (int affix in CsvManager.Instance.CsvDifficultyAffixDic.Keys.Take(3))
            trials.AddDifficulty(affix);

        Player.I.ActorData.HP = 62;
        game.Open<UIChallengeSelection>(screen => screen.ShowUI(trials.GetDifficultyAffixSelections(run)));
        studio.Snap("challenge-choice");
    }
}
