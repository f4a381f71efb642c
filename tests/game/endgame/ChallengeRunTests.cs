using Orvix.Tools;

namespace Orvix.Tests;

/// <summary>The shipped challenge, played by the bot through the input layer from a save made in code.</summary>
public class ChallengeRunTests
{
    // Far stronger than the first challenge asks for, so that no dodge, card or draw decides it.
    private const string Build = """
        brains:
          - { bought: 6, slots: [{ organ: 4001, slots: [16001, 16002] }, { organ: 4001, slots: [17002, 23001] }] }
          - { bought: 6, slots: [{ organ: 4001, slots: [16001, 16002] }, { organ: 4001, slots: [18001, 23002] }] }
        paragon: { AddBasicMaxHP: 100, AddDefence: 50, AddRegenerationPercentHP: 20, AddGlobalDamage: 1500 }
        """;

    [Fact]
    public void A_strong_build_plays_the_challenge_through_every_step_and_its_bosses_and_wins_it()
    {
        using var game = new HeadlessGame(new GameSetup { Seed = 1 });
        var bot = new Bot(game, new BotOptions());
        int challenge = CsvTrial.Challenge.id;
        bot.EnterPreparedSlot(challenge, BuildFile.Parse(Build));
        GameData.instance.m_ChallengeDifficulty = GameData.instance.m_MaxChallengeDifficulty = 1;
        CsvLevel[] steps = [.. CsvManager.Instance.CsvLevelDic.Values.Where(row => row.trial == challenge)];

        RunReport report = bot.Play(challenge);

        Assert.Contains(steps, step => step.type == LevelType.ChallengeBoss);
        Assert.Equal((true, steps.Length), (report.Won, report.LevelsReached));
        Assert.Equal((0, Math.Max(MiscCfg.Instance.InitialMaxChallengeDifficulty, 1 + MiscCfg.Instance.ChallengeDifficultyAdd)), (GameData.instance.Ticket, GameData.instance.MaxChallengeDifficulty));
    }
}
