using Orvix.Tools;

namespace Orvix.Tests;

/// <summary>The late bosses as they ship, fought by the bot through the input layer from a save made in code.</summary>
public class BossFightTests
{
    // Far stronger than either fight asks for, so that no dodge or draw decides it.
    private const string Build = """
        brains:
          - { bought: 6, slots: [{ organ: 4001, slots: [16001, 16002] }, { organ: 4001, slots: [17002, 23001] }] }
          - { bought: 6, slots: [{ organ: 4001, slots: [16001, 16002] }, { organ: 4001, slots: [18001, 23002] }] }
        paragon: { AddBasicMaxHP: 100, AddDefence: 50, AddRegenerationPercentHP: 20, AddGlobalDamage: 1500 }
        """;

    private static BGMPlayer Music => Scenes.FindFirst<BGMPlayer>();

    /// <summary>The lift runs from the garden straight to the trial's area, whatever floors lie between.</summary>
    private static (HeadlessGame Game, Bot Bot) Enter(int trial)
    {
        var game = new HeadlessGame(new GameSetup { Seed = 1 }.Row("Area.csv", 2, $"next_area={trial / 100}"));
        var bot = new Bot(game, new BotOptions());
        bot.EnterPreparedSlot(trial, BuildFile.Parse(Build));
        return (game, bot);
    }

    [Theory]
    [InlineData(401, "foundry.mp3")]
    [InlineData(406, "duchess.mp3")]
    [InlineData(501, "core.mp3")]
    [InlineData(506, "curator.mp3")]
    public void Each_late_area_has_its_own_battle_music_and_its_boss_his_own(int trial, string music)
    {
        (HeadlessGame game, _) = Enter(trial);
        using (game)
        {
            game.Embark(trial);
            if (trial % 100 != 6)
                game.TakeElevator(0);
            game.BeginLevel();
            game.RunUntil(() => Music.CurBgm?.res == music, seconds: 20, music);
            Assert.Equal(music, Music.CurBgm.res);
        }
    }

    // The Duchess's health is held at her lock until she plugs in her beams, the Curator's until he turns faster,
    // so a death means the fight went through both phases.
    [Theory]
    [InlineData(406)]
    [InlineData(506)]
    public void A_strong_build_beats_the_boss_past_its_lock_and_wins_the_trial(int trial)
    {
        (HeadlessGame game, Bot bot) = Enter(trial);
        using (game)
        {
            RunReport report = bot.Play(trial);

            Assert.True(report.Won, report.ToString());
            Assert.True(GameData.instance.CheckTrialCompleted(trial));
        }
    }
}
