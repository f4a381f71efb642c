/*
 * Pins down how a Skill keeps its shown numbers, components, switches and chances, and how these
 * are reset or reused after OnRelease. Each test opens a HeadlessGame or Workshop first, as tables
 * and EventHub.I belong to the running game. Tests of chance seed two SRandom generators alike and
 * compare their draws, so one draw too many or too few shows. Tests of allocation compare the
 * bytes of the current thread before and after the calls. Critical chances take up a new Orl_P
 * only when an event tells them to, which several tests rely on.
 */
namespace Orvix.Tests;

public class SkillTests
{
    [Fact]
    public void Shown_values_stand_in_the_order_of_their_layers_the_newest_first_among_equals()
    {
        // The columns are id, layer and show_zero; t_zero alone is allowed to appear with a value
        // of zero.
        using var game = new HeadlessGame(new GameSetup().Rows("SkillProperty.csv", "id,layer,show_zero",
            "t_second,2,", "t_first,1,", "t_first_too,1,", "t_hidden,3,", "t_zero,3,1"));
        var skill = new Skill();

        skill.SetShowPropertie("t_second", 5);
        skill.SetShowPropertie("t_first", 1);
        skill.SetShowPropertie("t_first_too", 3);
        skill.SetShowPropertie("t_hidden", 0);
        skill.SetShowPropertie("t_zero", 0);
        skill.SetShowPropertie("t_unknown", 4);
        skill.SetShowPropertie("t_second", 0);

        // In layer 1 t_first_too was added later and so stands first. t_second was listed with 5
        // and stays listed when set to 0, whereas t_hidden began at 0 and never appears. t_unknown
        // has no row and is left out.
        Assert.Equal(
            [("t_first_too", 3f), ("t_first", 1f), ("t_second", 0f), ("t_zero", 0f)],
            skill.ShowProperties.Select(shown => (shown.ID, shown.Value)));
    }

    [Fact]
    public void The_numbers_a_released_skill_listed_are_handed_to_the_next_skill_that_lists_one_as_new()
    {
        using var game = new HeadlessGame(new GameSetup().Rows("SkillProperty.csv", "id,layer,show_zero", "t_a,1,", "t_b,2,"));
        var released = new Skill();
        released.SetShowPropertie("t_a", 5);
        released.SetShowPropertie("t_b", 7);
        SkillProperty last = released.ShowProperties[^1];
        // Dirties the number before the release, so that a reuse without a reset would show in the
        // Decay checked below.
        last.Decay = 0.5f;
        released.OnRelease();

        var next = new Skill();
        next.SetShowPropertie("t_a", 2);

        Assert.Empty(released.ShowProperties);
        SkillProperty shown = Assert.Single(next.ShowProperties);
        // The number that last served t_b now serves t_a, so its id, value, Decay and table row
        // must all be fresh.
        Assert.Same(last, shown);
        Assert.Equal(("t_a", 2f, 0f, 1), (shown.ID, shown.Value, shown.Decay, shown.Csv.layer));
    }

    [Fact]
    public void Skills_without_components_share_one_empty_list_that_stays_empty_while_others_take_theirs()
    {
        using var game = new HeadlessGame();
        var bare = new Skill();
        var first = new Skill();
        var second = new Skill();
        // This reference is held through the whole test, so that anything written into the shared
        // list by mistake would be seen by the assertions on it.
        List<PropertyComponent> shared = bare.Components;
        var chance = new ProbabilityComponent();
        var other = new ProbabilityComponent();

        first.AddComponent(chance);
        second.AddComponent(other);
        // The two skills above have taken lists of their own by now, yet a new skill still gets
        // the shared one.
        Assert.Same(shared, new Skill().Components);
        Assert.Empty(shared);
        Assert.Equal([chance], first.Components);
        Assert.Equal([other], second.Components);

        first.RemoveComponent(chance);
        // Neither removing a component that bare never had nor releasing bare may touch the shared
        // list or the component's real owner.
        bare.RemoveComponent(other);
        bare.OnRelease();
        Assert.Empty(first.Components);
        Assert.Equal([other], second.Components);
        Assert.Empty(shared);
    }

    /// <summary>
    /// Each row gives a property, its default and another value. The default is not always zero:
    /// the last one rests at float.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(nameof(Skill.RepeatProbablity0_100), 0f, 25f)]
    [InlineData(nameof(Skill.NoCirt), false, true)]
    [InlineData(nameof(Skill.ExtraDeathEffect), 0, 3)]
    [InlineData(nameof(Skill.AffixDoubleDamageAgainstEnemyHP), float.MaxValue, 0.5f)]
    public void An_affix_switch_reads_as_its_default_until_set_and_again_once_its_skill_is_released(string name, object off, object on)
    {
        using var game = new HeadlessGame();
        System.Reflection.PropertyInfo property = typeof(Skill).GetProperty(name)!;
        var skill = new Skill();
        var other = new Skill();
        Assert.Equal(off, property.GetValue(skill));

        property.SetValue(skill, on);
        // The second skill is read as well, to show that the value belongs to one skill and is not
        // shared between them.
        Assert.Equal((on, off), (property.GetValue(skill), property.GetValue(other)));

        skill.OnRelease();
        Assert.Equal(off, property.GetValue(skill));
        // A released skill can be used again, so its switches must still take a value after the
        // reset.
        property.SetValue(skill, on);
        Assert.Equal(on, property.GetValue(skill));
    }

    [Fact]
    public void A_skill_whose_switches_are_only_set_to_their_defaults_makes_nothing()
    {
        using var game = new HeadlessGame();
        var skill = new Skill();

        // Counts the bytes of this thread alone, so work on other threads does not disturb the
        // result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        skill.RepeatProbablity0_100 = 0;
        skill.NoCirt = false;
        skill.ExtraDeathEffect = 0;
        skill.AffixDoubleDamageAgainstEnemyHP = float.MaxValue;
        skill.OnRelease();
        // Taken before the assertion, whose own allocations would otherwise be counted.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_lent_chance_wins_every_look_up_until_it_is_taken_back()
    {
        using var game = new HeadlessGame();
        var skill = new Skill();
        var own = new ProbabilityComponent { orlP = 10 };
        var lent = new ProbabilityComponent { orlP = 90 };
        skill.AddComponent(own);
        // A second component of the same kind does not join: the count below is 1, and own is the
        // one found when the loan ends.
        skill.AddComponent(new ProbabilityComponent());
        // The lent chance belongs to another skill and must go on doing so, which the check on
        // lent.Skill confirms.
        new Skill().AddComponent(lent);

        skill.AddOverrideComponent(lent);
        Assert.Equal((1, lent, lent), (skill.Components.Count, skill.GetComponent<ProbabilityComponent>(), skill.GetProbabilityComponent));
        Assert.NotSame(skill, lent.Skill);

        skill.RemoveOverrideComponent(lent);
        Assert.Equal((own, own), (skill.GetComponent<ProbabilityComponent>(), skill.GetProbabilityComponent));
    }

    [Fact]
    public void A_chance_draws_once_from_the_organs_generator_even_when_it_cannot_pass()
    {
        using var game = new HeadlessGame();
        var skill = new Skill();
        var chance = new ProbabilityComponent { SR = new SRandom(7) };
        skill.AddComponent(chance);
        var twin = new SRandom(7);

        // With IgnoreP the check passes although orlP was never set.
        chance.IgnoreP = true;
        Assert.True(skill.CheckProbability());
        chance.IgnoreP = false;

        Assert.False(skill.CheckProbability());
        // The two checks above cost one draw between them, so the twin moves on once to stay in
        // step.
        twin.Next(0, 100);

        // UpdateValue brings the new orlP into force. Doubled, 30 becomes 60, so a roll of 60
        // passes and 61 fails. Had the generators drifted apart, some of the 200 rounds would
        // disagree.
        chance.orlP = 30;
        chance.UpdateValue();
        skill.DoubleProbability = true;
        for (int i = 0; i < 200; i++)
            Assert.Equal(twin.Next(0, 100) <= 60, skill.CheckProbability());
    }

    [Fact]
    public void A_critical_chance_of_nothing_draws_nothing_and_tells_no_one()
    {
        using var game = new HeadlessGame();
        var skill = new Skill();
        // Without a critical component the answer is no, even at 100.
        Assert.False(skill.CheckCirt(100, null));

        var crit = new CritProbabilityComponent { SR = new SRandom(3) };
        skill.AddComponent(crit);
        int checks = 0;
        EventHub.I.OnNodeCriteCheck += (SkillNode _, Actor _, ref bool _) => checks++;

        Assert.False(skill.CheckCirt(0, null));
        Assert.Equal(0, checks);
        // The next draw equals the first draw of a fresh generator with the same seed, so the
        // check at 0 used none.
        Assert.Equal(new SRandom(3).Next(0, 100), crit.SR.Next(0, 100));

        Assert.True(skill.CheckCirt(100, null));
        skill.NoCirt = true;
        // NoCirt turns the result down but the event is still raised, which makes the count 2 with
        // the check before it.
        Assert.False(skill.CheckCirt(100, null));
        Assert.Equal(2, checks);
    }

    [Fact]
    public void A_critical_chance_hears_refreshes_while_on_its_organ_and_the_next_one_listens_without_allocating()
    {
        using var game = new HeadlessGame();
        var organ = new SkillNode();
        var first = new CritProbabilityComponent { Orl_P = 10 };
        organ.AddComponent(first);
        // Setting Orl_P leaves P as it was until one of the two events arrives; each of them is
        // tried in turn.
        first.Orl_P = 20;
        EventHub.I.NotifyRefreshCritDamageComponent();
        Assert.Equal(20, first.P);
        first.Orl_P = 30;
        EventHub.I.NotifyAfterSkillAffixChange(organ);
        Assert.Equal(30, first.P);

        organ.RemoveComponent(first);
        // Off its organ the component hears neither event, so P stays at 30 and never becomes 40.
        first.Orl_P = 40;
        EventHub.I.NotifyRefreshCritDamageComponent();
        EventHub.I.NotifyAfterSkillAffixChange(organ);
        Assert.Equal(30, first.P);

        var other = new SkillNode();
        // Lists the shown number beforehand, so that the measured call only has to update an entry
        // and not make one.
        other.SetShowPropertie(CritProbabilityComponent.critprobabilityPropName, 50);
        var next = new CritProbabilityComponent { Orl_P = 50 };
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        // Called directly, because AddComponent would also give the organ a component list of its
        // own and spoil the measurement.
        next.OnCreateAtSkill(other);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - allocated);

        (first.Orl_P, next.Orl_P) = (70, 60);
        EventHub.I.NotifyRefreshCritDamageComponent();
        // The removed component stays at 30 while the new one follows, so whatever listening is
        // reused no longer reaches its former holder.
        Assert.Equal((30, 60), (first.P, next.P));
        next.Orl_P = 65;
        EventHub.I.NotifyAfterSkillAffixChange(other);
        Assert.Equal((30, 65), (first.P, next.P));
    }

    [Fact]
    public void A_critical_chance_that_leaves_during_a_refresh_still_hears_it_and_one_that_joins_then_does_not()
    {
        using var game = new HeadlessGame();
        (var organ, var later) = (new SkillNode(), new SkillNode());
        (var leaving, var joining) = (new CritProbabilityComponent(), new CritProbabilityComponent { Orl_P = 9 });
        bool told = false;
        void Swap()
        {
            // The swap happens in the first refresh only; the second must find the components as
            // the first one left them.
            if (told)
                return;

            told = true;
            organ.RemoveComponent(leaving);
            leaving.Orl_P = 7;
            later.AddComponent(joining);
            // Joining has already taken 9 as its P when it was added, so 11 can only arrive with a
            // later refresh.
            joining.Orl_P = 11;
        }

        // Subscribed before the component is added, so Swap runs first and the component leaves
        // before its own turn comes in the same refresh.
        EventHub.I.OnRefreshCritDamageComponent += Swap;
        organ.AddComponent(leaving);
        EventHub.I.NotifyRefreshCritDamageComponent();
        // The leaving one was still told and took 7. The joining one was not, and keeps the 9 it
        // came with.
        Assert.Equal((7, 9), (leaving.P, joining.P));

        EventHub.I.NotifyRefreshCritDamageComponent();
        Assert.Equal((7, 11), (leaving.P, joining.P));
    }

    [Fact]
    public void A_strike_may_borrow_the_chance_of_its_trigger_as_its_critical_chance()
    {
        // Gives the trigger a chance of 80 and the strike a critical chance of 10, far enough
        // apart to tell which one is read.
        using var shop = new Workshop(setup => setup
            .Rows(Workshop.Organs, "id,probability", $"{Workshop.Clock},80")
            .Rows(Workshop.Organs, "id,critprobability", $"{Workshop.Strike},10"));
        SkillNode clock = Workshop.Hang(Workshop.Brain, Workshop.Clock);
        CritProbabilityComponent crit = Workshop.Hang(clock, Workshop.Strike).GetComponent<CritProbabilityComponent>();
        Assert.Equal(10, crit.FinalCriticalPercent);

        // The switch sits on the trigger's chance, not on the strike, and no refresh is raised
        // before the second read.
        clock.GetComponent<ProbabilityComponent>().ShareCritP = true;
        Assert.Equal(80, crit.FinalCriticalPercent);
    }
}
