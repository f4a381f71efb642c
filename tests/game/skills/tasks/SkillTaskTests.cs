/*
 * Feeds SkillTaskManager frames by hand and checks when a skill's timed tasks run, how they are
 * cancelled and how their time left changes. AddTimeTask returns the id by which later calls find
 * the task.
 */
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

        // A period has to be exceeded, not just reached: frames of 0.25 pass 0.5 on the third, the
        // count starts again and passes it on the sixth. On the eighth the length of 2 is up.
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
        // Of the three only this one asks for its end action on removal, so the cancelling leaves
        // just "told".
        skill.AddTimeTask(9, () => calls.Add("told"), removeTaskInvoke: true);

        for (int second = 0; second < 10; second++)
            SkillTaskManager.I.OnUpdate(1);

        Assert.Equal(["told"], calls);
    }

    [Fact]
    public void The_time_left_is_set_within_the_length_and_a_reset_starts_the_task_over()
    {
        using var game = new HeadlessGame();
        var skill = new Skill();
        string id = skill.AddTimeTask(2, null, 1, null);
        SkillTaskManager.I.OnUpdate(0.5f);
        List<float> left = [SkillTimeEX.CheckTaskRemainTime(id)];

        foreach (float wanted in new[] { 5f, -1f, 0.25f })
        {
            skill.ChangeTaskRemainTime(id, wanted);
            left.Add(SkillTimeEX.CheckTaskRemainTime(id));
        }

        skill.ResetTask(id);
        left.Add(SkillTimeEX.CheckTaskRemainTime(id));
        left.Add(SkillTimeEX.CheckTaskRemainTime("none"));

        // Both 5 and -1 give the full length of 2, and an unknown id gives 0.
        Assert.Equal([1.5f, 2, 2, 0.25f, 2, 0], left);
    }
}
