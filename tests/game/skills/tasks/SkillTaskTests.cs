namespace Orvix.Tests;

public class SkillTaskTests
{
    [Fact]
    public void A_task_runs_after_each_full_period_and_once_more_at_its_end()
    {
        using var game = new HeadlessGame();
        List<string> calls = [];
        int quarter = 0;
        new Skill().AddTimeTask(2, () => calls.Add("end"), 0.5f, () => calls.Add($"{quarter}"));

        for (quarter = 1; quarter <= 12; quarter++)
            SkillTaskManager.I.OnUpdate(0.25f);

        Assert.Equal(["3", "6", "8", "end"], calls);
    }

    [Fact]
    public void Switching_a_skill_off_cancels_its_tasks_even_from_inside_one()
    {
        using var game = new HeadlessGame();
        var skill = new Skill();
        List<string> calls = [];
        skill.SetEffect(true);
        skill.AddTimeTask(9, null, 0.5f, () => skill.SetEffect(false));
        skill.AddTimeTask(9, () => calls.Add("dropped"), 0.5f, () => calls.Add("too late"));
        skill.AddTimeTask(9, () => calls.Add("told"), removeTaskInvoke: true);

        for (int second = 0; second < 10; second++)
            SkillTaskManager.I.OnUpdate(1);

        Assert.Equal(["told"], calls);
    }
}
