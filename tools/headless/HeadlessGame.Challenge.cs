namespace Orvix.Tools;

// The road of a challenge, through its own elevator and screens.
public partial class HeadlessGame
{
    /// <summary>Takes the challenge elevator at the base, which costs a ticket.</summary>
    public TrialData EmbarkOnChallenge()
    {
        BaseScene home = Home;
        StandAt(home.ChallengeElevator.GetPlayerPosition());
        Use();
        WaitFor<UIChallengeDifficulty>();
        UseGamepad();
        Press(PadButton.North);
        Arrive(home);
        return Trial;
    }

    /// <summary>Wins the current step of a challenge, and steps until the cards or the result take input.</summary>
    public void WinChallengeStep()
    {
        if (!Battle.Level.Start)
            BeginLevel();

        WinLevel();
        RunUntil(() => TopScreen is UIChallengeSelection { InputEnable: true } or UITrialResult, seconds: 15, "the cards or the result");
    }

    /// <summary>Takes the first card, and steps until the next level runs or its map is reached.</summary>
    public void TakeCard()
    {
        MapScene map = CurrentMap;
        UseGamepad();
        Press(PadButton.North);
        if (CurrentMap != map)
            Arrive(map);
    }
}
