/*
 * Checks how a strike's damage is worked out from its base value, its depth in the tree, the
 * efficiency of the trigger above it and its own multiplier. Organs are hung under the Workshop's
 * brain, and a trigger's efficiency reaches the strike below only when the trigger announces it.
 */
namespace Orvix.Tests;

public class OrganDamageTests
{
    [Fact]
    public void Damage_decays_with_depth_follows_the_efficiency_above_and_rounds_half_to_even()
    {
        using var shop = new Workshop();
        SkillNode near = Workshop.Hang(Workshop.Hang(Workshop.Brain, Workshop.Clock), Workshop.Strike);
        SkillNode far = Workshop.Hang(near, Workshop.OnHit);
        SkillNode strike = Workshop.Hang(far, Workshop.Strike);
        DamageComponent damage = strike.GetComponent<DamageComponent>();

        damage.basicdamage = 100;
        // The strike lies three levels below the clock, so the decay counts three times: 100 x (1
        // - 0.3) = 70.
        damage.AffixAddDecay(-0.1f);
        Assert.Equal((70, -0.3f), (damage.damage, strike.FindShowProperty(DamageComponent.damagePropName).Decay));
        damage.AffixAddDecay(0.1f);

        damage.basicdamage = 10;
        damage.OnDamageComponentRefresh();
        Assert.Equal(10, damage.damage);

        // The trigger's new efficiency reaches the strike through its announcement alone.
        DamageEffectComponent efficiency = far.GetComponent<DamageEffectComponent>();
        efficiency.basicEffectScale = 0.25f;
        efficiency.RefreshByOutSide();
        // 10 x 0.25 = 2.5 goes to the even 2, and 14 x 0.25 = 3.5 further down goes to the even 4.
        Assert.Equal(2, damage.damage);

        damage.basicdamage = 14;
        damage.OnDamageComponentRefresh();
        Assert.Equal(4, damage.damage);

        damage.AddMultiplyDamageScale(0.5f);
        // 3.5 x 1.5 = 5.25 gives 5. Multiplying the rounded 4 would give 6, so rounding comes
        // last.
        Assert.Equal((150, 5), (damage.multiplyDamageScale100P, damage.damage));
        damage.RemoveMultiplyDamageScale(0.5f);
        Assert.Equal((100, 4), (damage.multiplyDamageScale100P, damage.damage));
    }

    [Fact]
    public void A_strike_moved_to_another_trigger_hears_that_triggers_efficiency_and_no_longer_the_first_ones()
    {
        using var shop = new Workshop();
        (SkillNode first, SkillNode second) = (Workshop.Hang(Workshop.Brain, Workshop.Clock), Workshop.Hang(Workshop.Brain, Workshop.Clock, 2));
        SkillNode strike = Workshop.Hang(first, Workshop.Strike);
        DamageComponent damage = strike.GetComponent<DamageComponent>();
        damage.basicdamage = 100;
        Announce(first, 0.5f);
        Announce(second, 0.75f);
        Assert.Equal(50, damage.damage);

        // The move alone brings the new parent's 0.75; nothing is announced again.
        strike.ParentNode = second;
        Assert.Equal(75, damage.damage);

        Announce(first, 0.1f);
        Announce(second, 0.25f);
        Assert.Equal(25, damage.damage);
    }

    private static void Announce(SkillNode trigger, float efficiency)
    {
        // Setting the field is not enough: RefreshByOutSide is what tells the strikes.
        DamageEffectComponent component = trigger.GetComponent<DamageEffectComponent>();
        component.basicEffectScale = efficiency;
        component.RefreshByOutSide();
    }
}
