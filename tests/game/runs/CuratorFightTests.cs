using Orvix.Tools;

namespace Orvix.Tests;

/// <summary>The Deep Core's boss as it ships, fought by the bot through the input layer from a save made in code.</summary>
public class CuratorFightTests
{
    private const int TrialID = 506;

    // Far stronger than the fight asks for, so that no dodge or draw decides it.
    private const string Build = """
        brains:
          - { bought: 6, slots: [{ organ: 4001, slots: [16001, 16002] }, { organ: 4001, slots: [17002, 23001] }] }
          - { bought: 6, slots: [{ organ: 4001, slots: [16001, 16002] }, { organ: 4001, slots: [18001, 23002] }] }
        paragon: { AddBasicMaxHP: 100, AddDefence: 50, AddRegenerationPercentHP: 20, AddGlobalDamage: 400 }
        """;

    // The lift runs from the garden to the core, whatever floors lie between.
    private static GameSetup Setup => new GameSetup { Seed = 1 }.Row("Area.csv", 2, "next_area=5");

    private static BGMPlayer Music => Scenes.FindFirst<BGMPlayer>();

    [Theory]
    [InlineData(501, "core.mp3")]
    [InlineData(TrialID, "curator.mp3")]
    public void The_core_has_its_own_battle_music_and_the_Curator_his(int trial, string music)
    {
        using var game = new HeadlessGame(Setup);
        new Bot(game, new BotOptions()).EnterPreparedSlot(trial, BuildFile.Parse(Build));
        game.Embark(trial);
        if (trial != TrialID)
            game.TakeElevator(0);
        game.BeginLevel();
        game.RunUntil(() => Music.CurBgm?.res == music, seconds: 20, music);
        Assert.Equal(music, Music.CurBgm.res);
    }

    [Fact]
    public void A_strong_build_beats_the_Curator_past_its_lock_and_wins_the_last_trial()
    {
        using var game = new HeadlessGame(Setup);
        var bot = new Bot(game, new BotOptions());
        bot.EnterPreparedSlot(TrialID, BuildFile.Parse(Build));

        RunReport report = bot.Play(TrialID);

        // Its health is held at the lock until it turns faster, so its death means it went through both.
        Assert.True(report.Won, report.ToString());
        Assert.True(GameData.instance.CheckTrialCompleted(TrialID));
    }
}
