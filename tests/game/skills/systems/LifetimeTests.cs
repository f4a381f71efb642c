/*
 * Steps DurationSystem by hand with two dots that carry clones of one lifetime of 2, and lists the
 * ends in the order they are announced.
 */
namespace Orvix.Tests;

public class LifetimeTests
{
    [Fact]
    public void A_lifetime_stands_still_while_frozen_keeps_what_it_was_made_with_and_starts_over_on_an_aura_reset()
    {
        using var arena = new Arena();
        var skill = new Skill();
        DurationComponent own = DurationComponent.Pool.I.Get();
        own.OrlValue = 2;
        skill.AddComponent(own);
        Dot frozen = Dot.At(Vector2.Zero, skill), running = Dot.At(Vector2.Zero, skill);
        frozen.SetPropertyComponent(own.Clone());
        running.SetPropertyComponent(own.Clone());
        own.AffixAdd(0.5f);
        frozen.GetPropertyComponent<DurationComponent>().Freeze = true;
        List<GameEntity> ended = [];
        EventHub.I.OnDurationEnd += (entity, _) => ended.Add(entity);

        Advance(1.5f);
        // The reset takes running from 1.5 back to 0, so the next 1.5 does not end it.
        EventHub.I.NotifyOnAuraReset(skill, null, running);
        Advance(1.5f);
        Assert.Empty(ended);

        frozen.GetPropertyComponent<DurationComponent>().Freeze = false;
        Advance(1.5f);
        Assert.Equal([running], ended);
        // Frozen has counted only the 1.5 since it was let go, and 2.1 passes its 2. The clones
        // were made before the affix, so they do not last 3.
        Advance(0.6f);
        Assert.Equal([running, frozen], ended);
        Assert.Equal(3, own.Duration);

        void Advance(float seconds) => arena.Get<DurationSystem>().OnUpdate(seconds);
    }
}
