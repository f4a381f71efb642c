/*
 * Checks which components an entity receives from the organ that made it, and what becomes of them
 * when it is released. Each test hangs organs in a Workshop, makes a bare Dot or Patch with
 * CreateSkill set, and raises NotifyOnGameEntityAdd. That event does the placing, so CreateSkill
 * must be set before it.
 */
using static Orvix.Tests.Workshop;

namespace Orvix.Tests;

public class PlacementTests
{
    /// <summary>
    /// Without the flag the made entity carries one timer, that of the Clock below the strike; with
    /// BeamChildNoEffect it carries none.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void What_an_organ_makes_carries_the_timers_of_its_children_unless_they_are_told_to_keep_still(bool still, int timers)
    {
        using var game = new Workshop();
        SkillNode strike = Hang(Hang(Brain, Clock), Strike);
        SkillNode below = Hang(strike, Clock);
        strike.BeamChildNoEffect = still;
        Dot made = Dot.At(Vector2.Zero, strike, Player.I);

        EventHub.I.NotifyOnGameEntityAdd(made);

        Assert.Equal(timers, made.PComponents.Count(component => component is AttackSpeedComponent { Skill: var skill } && skill == below));
        // The Clock above the strike has a timer too, and it must not travel with what the strike
        // makes.
        Assert.DoesNotContain(made.PComponents, component => component is AttackSpeedComponent { Skill: var skill } && skill != below);
    }

    [Fact]
    public void An_entity_back_in_its_pool_has_switched_off_and_returned_what_it_carried_and_is_known_as_another()
    {
        using var game = new Workshop();
        SkillNode strike = Hang(Hang(Brain, Clock), Strike);
        Hang(strike, Clock);
        Dot made = Dot.At(Vector2.Zero, strike, Player.I);
        EventHub.I.NotifyOnGameEntityAdd(made);
        var timer = (AttackSpeedComponent)made.PComponents.Single(component => component is AttackSpeedComponent);
        // Read before the release, which raises it by one, so a holder of the old number can tell
        // that the entity is another.
        int version = made.Version;

        made.OnRelease();

        Assert.Equal((0, version + 1, false), (made.PComponents.Count, made.Version, timer.isActived));
        Assert.Null(timer.Owner);
        // The pool hands back the very same timer, which shows that the release returned it and
        // did not just drop it.
        Assert.Same(timer, AttackSpeedComponent.Pool.I.Get());
    }

    [Fact]
    public void An_area_takes_the_interval_of_the_organ_that_made_it_whatever_its_mark()
    {
        // Strike has no interval in the catalogue, so this row is what gives it the component
        // fetched below.
        using var game = new Workshop(setup => setup.Rows(Organs, "id,cal_interval", $"{Strike},500"));
        SkillNode strike = Hang(Hang(Brain, Clock), Strike);
        CalEffectIntervalComponent interval = strike.GetComponent<CalEffectIntervalComponent>();
        Patch area = new SceneObject("patch").Add<Patch>();
        area.CreateSkill = strike;
        Dot dot = Dot.At(Vector2.Zero, strike, Player.I);

        EventHub.I.NotifyOnGameEntityAdd(area);
        EventHub.I.NotifyOnGameEntityAdd(dot);

        // The mark says Child, yet the area still takes the interval of its own maker. The Dot has
        // the same maker but is no area, and gets none.
        Assert.Equal(PropertyToEntityNodePos.Child, interval.ToEntityNodePos);
        Assert.Contains(area.PComponents, component => component is CalEffectIntervalComponent { Skill: var skill } && skill == strike);
        Assert.DoesNotContain(dot.PComponents, component => component is CalEffectIntervalComponent);
    }

    /// <summary>An area with no look and no pool of its own.</summary>
    private sealed class Patch : AreaEffectBase
    {
        /// <summary>
        /// Both overrides are empty because the test looks only at what is placed on the area,
        /// never at its end.
        /// </summary>
        public override void DurationEnd()
        {
        }

        protected override void ReturnToOwnPool()
        {
        }
    }
}
