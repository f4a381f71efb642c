using static Orvix.Tests.UI.Bench;

namespace Orvix.Tests.UI;

public class CombatDisplayTests
{
    [Fact]
    public void The_display_follows_a_boss_fight_and_the_bag_halts_it()
    {
        using var lab = new Facility();
        lab.Graft(lab.Save.BrainNodes[0], Bladder, Quill);
        GameSetting.instance.BladderCounter = true;
        lab.EnterBase();
        lab.Embark(106);
        Level level = lab.BeginLevel();
        Boss boss = ((BossLevel)level).Boss;
        int full = Player.I.ActorData.MaxHP;

        ActorManager.I.ReduceHP(Player.I, 30, null!, null!);
        ActorManager.I.ReduceHP(boss, boss.ActorData.MaxHP / 4, null!, null!);
        lab.Step(2);
        Assert.Equal($"{full - 30}/{full}", lab.Part("Vitals").Find("Health/Text")!.Get<Label>()!.Text);
        Assert.Equal(0.75f, lab.Part("Boss").Find("Track/Health")!.Get<Image>()!.FillAmount, 0.02f);

        Label charge = Facility.Part(Assert.Single(lab.Shown<BladderCounterUnit>()), "Count").Get<Label>()!;
        lab.Input.Press(Key.A);
        lab.RunUntil(() => charge.Text == "1", seconds: 2);
        lab.Input.Release(Key.A);

        lab.Click(lab.Part("Bag"));
        lab.WaitFor<UICombatBag>();
        var elapsed = level.Elapsed;
        lab.Run(1);
        Assert.Equal(elapsed, level.Elapsed);
        lab.Press(PadButton.East);
        lab.Run(0.5f);
        Assert.True(level.Elapsed > elapsed);
    }

    [Fact]
    public void The_goal_line_follows_a_level_from_the_start_room_to_the_lifts()
    {
        using var lab = new Facility();
        lab.Graft(lab.Save.BrainNodes[0], Bladder, Quill);
        lab.EnterBase();
        lab.Embark(101);
        TrialData trial = HeadlessGame.Trial;
        trial.Levels[0][0] = LevelData.Create(trial.Csv.LevelDic[LevelType.Normal].id, 1, TrialType.Normal, TrialDropType.Mixed, trial.Srand);
        trial.Levels[1][0] = LevelData.Create(trial.Csv.LevelDic[LevelType.Platform].id, 1, TrialType.Normal, TrialDropType.Mixed, trial.Srand);
        List<string> seen = [Goal()];
        Assert.Equal([true, false, true], Beckoning(((StartRoomScene)MapSceneManager.CurMap).Start.ElevatorObjs));

        lab.TakeElevator(0);
        seen.Add(Goal());
        Assert.Equal([false, false], Beckoning(HeadlessGame.Battle.Elevators));
        lab.BeginLevel();
        seen.Add(Goal());
        lab.WinLevel();
        lab.RunUntil(() => HeadlessGame.Battle.MapDropChests.Count > 0);
        seen.Add(Goal());
        lab.RunUntil(() => HeadlessGame.Battle.MapDropChests[0].Landed);
        seen.Add(Goal());
        lab.Loot();
        seen.Add(Goal());
        Assert.Equal([true, true], Beckoning(HeadlessGame.Battle.Elevators));
        lab.TakeElevator(0);
        seen.Add(Goal());

        // The chest's line waits for the chest to land.
        Assert.Equal(["goal.Lifts", "goal.Begin", "goal.Fight", null, "goal.Chest", "goal.Lifts", "goal.Platform"], seen);

        // The arrival lift stands open too, but only the lifts that can be entered point the way.
        static bool[] Beckoning(ElevatorObj[] lifts) =>
            [.. lifts.Select(lift => lift.SceneObject.Find("Zones/Enter/Beckon/Arrow") is { ActiveInHierarchy: true })];

        string Goal()
        {
            lab.Step(2);
            SceneObject line = UIManager.Instance.GetUIMain<UICombat>()!.SceneObject.Find("Goal")!;
            if (!line.ActiveSelf)
                return null;

            string text = line.Find("Text")!.Get<Label>()!.Text;
            return new[] { "goal.Lifts", "goal.Begin", "goal.Fight", "goal.Chest", "goal.Platform" }.Single(key => key.Localize() == text);
        }
    }
}
