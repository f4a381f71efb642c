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
}
