/*
 * Checks single rules of the save record through its own methods: which skin shows, when a paragon
 * is full, how potions stack, what difficulty points buy and when a trial is open. Where a rule
 * depends on table rows, the test supplies them at setup and reads the outcome from the loaded
 * game.
 */
using static Orvix.Tests.Workshop;

namespace Orvix.Tests;

public class RecordTests
{
    [Fact]
    public void The_skin_overlay_wins_a_paragon_without_a_cap_never_reaches_it_and_a_potion_is_kept_as_a_copy()
    {
        using var game = new Workshop(setup => setup.Rows("Paragon.csv", "id,max", "1,", "2,15"));
        Save.SetSkin(PlayerPartName.righthand, 3);
        Save.SetSkin(PlayerPartName.head, 4);
        Save.SetSkinOverlay(PlayerPartName.righthand, 9);
        Assert.Equal((9, 4), (Save.GetSkinData[PlayerPartName.righthand], Save.GetSkinData[PlayerPartName.head]));
        Save.SetSkinOverlay(PlayerPartName.righthand, null);
        Assert.Equal(3, Save.GetSkinData[PlayerPartName.righthand]);

        Save.SetParagon(ParagonType.AddBasicMaxHP, 500);
        Save.SetParagon(ParagonType.AddBasicMoveSpeed, 15);
        Assert.Equal((false, true), (Save.CheckParagonMaxLevel(ParagonType.AddBasicMaxHP), Save.CheckParagonMaxLevel(ParagonType.AddBasicMoveSpeed)));

        var given = new Potion { ID = 77, Count = 2 };
        Save.AddPotion(given);
        // Changing the given object afterwards must not reach the save: 2 + 3 makes 5, where a
        // shared object would have made 53.
        given.Count = 50;
        Save.AddPotion(new Potion { ID = 77, Count = 3 });
        Assert.Equal(5, Assert.Single(Save.Potions, stack => stack.ID == 77).Count);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(5, 2000, 800)]
    [InlineData(10, 4400, 1700)]
    [InlineData(12, 5280, 2040)]
    public void Difficulty_points_buy_the_bonus_of_the_last_award_row_within_reach(int points, int count, int quality)
    {
        using var game = new HeadlessGame(new GameSetup().Table("AreaDifficultyAward.csv", "id,num,level", "1,400,160", "10,440,170"));
        game.EnterNewSlot();

        // The points multiply the row's num and level: 5 points reach row 1, so 5 x 400 = 2000 and
        // 5 x 160 = 800; 12 points still use row 10, so 12 x 440 = 5280. With 0 points the bonus
        // is 0.
        Assert.Equal((count, quality), GameData.instance.GetDifficultyAwardByPoint(points));
    }

    [Fact]
    public void A_trial_opens_when_its_area_is_open_and_the_one_before_it_is_won()
    {
        using var game = new Workshop(setup => setup
            .Rows("Area.csv", "id,is_trial,unlocked,next_area", "71,true,true,72", "72,true,,")
            .Rows("Trial.csv", "id,type,area,trial_index", "7101,Normal,71,1", "7102,Normal,71,2", "7201,Normal,72,1"));

        Assert.Equal((true, false, false), (Save.CheckTrialUnlocked(7101), Save.CheckTrialUnlocked(7102), Save.CheckTrialUnlocked(7201)));
        Save.MakeSureAreaData(71).CompletedTrials.Add(7101);
        Assert.True(Save.CheckTrialUnlocked(7102));
    }
}
