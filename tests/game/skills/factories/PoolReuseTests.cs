/*
 * Releases organs or components to their pools, creates others and checks the state of the objects
 * handed out again. Each test first proves with Assert.Same that it got the very object released
 * before; with a new object the checks after it would pass without testing anything.
 */
using static Orvix.Tests.Workshop;

namespace Orvix.Tests;

/// <summary>Organs and components come from pools, and must bring nothing of their last user.</summary>
public class PoolReuseTests
{
    private const int Volley = 831, Spark = 832;

    [Fact]
    public void An_organ_keeps_neither_borrowed_components_nor_a_capacity()
    {
        using var game = new Workshop();
        SkillNode first = Create(Heavy);
        // The damage component belongs to another organ and is only lent, so the release has to
        // drop the link to it.
        first.AddOverrideComponent(Give(Strike).GetComponent<DamageComponent>());
        Release(first);

        SkillNode second = Create(Boon);

        Assert.Same(first, second);
        Assert.Null(second.GetComponent<DamageComponent>());
        Assert.Equal(0, second.Capacity);
    }

    [Fact]
    public void A_charge_does_not_keep_the_scale_of_an_affix()
    {
        using var game = new Workshop();
        ChargeComponent original = Create(Charge).GetComponent<ChargeComponent>();
        original.AffixAddValue(-0.5f);
        PropertyComponent copy = original.Clone();
        // The clone is released and not the original, so the original can still be read at the
        // end: it keeps 10 x (1 - 0.5) = 5 while the reused object is back at 10.
        copy.ReleaseToPool();

        ChargeComponent next = Create(Charge).GetComponent<ChargeComponent>();

        Assert.Same(copy, next);
        Assert.Equal((5, 10), (original.MaxCount, next.MaxCount));
    }

    [Fact]
    public void Shots_and_chain_lightning_share_components_but_no_bullets_and_no_hidden_properties()
    {
        using var game = new Workshop(setup => setup
            .Rows("BulletEffect.csv", "id,bullet_type,flightspeed", "901,Fan,500", "902,Lightning,500")
            .Rows(
                Organs,
                "id,basic_id,node_big_type,node_type,bullet_id,bullet_count,duration",
                $"{Volley},801,Effector,Projectile,901,3,1000",
                $"{Spark},801,Effector,RayLine,902,,1000"));
        // Puts used components into the pools first, so the chain lightning would show a leftover
        // bullet count of 3.
        Release(Create(Volley));

        SkillNode spark = Create(Spark);
        BulletEffectComponent shot = spark.GetComponent<BulletEffectComponent>();
        Assert.Equal((0, 1), (shot.oneGroupEntityCount, shot.hiddenOneGroupEntityCount));
        // Set by hand so that the release has something to clear; the volley below must find it
        // false.
        spark.GetComponent<MoveComponent>().disableAutoRotate = true;
        Release(spark);

        SkillNode volley = Create(Volley);
        Assert.Same(shot, volley.GetComponent<BulletEffectComponent>());
        Assert.Equal((3, 0), (shot.oneGroupEntityCount, shot.hiddenOneGroupEntityCount));
        Assert.True(volley.GetComponent<MoveComponent>() is { hideMoveSpeedProperty: false, disableAutoRotate: false });
        Assert.False(volley.GetComponent<DurationComponent>().hideDurationProperty);
    }

    private static SkillNode Create(int id) => SkillFactory.I.CreateNewSkillnode(id, 1);

    /// <summary>
    /// RemoveInsideLogic has to run while the organ is still in use, before the pool can hand it
    /// out again. Afterwards a caller may only compare the reference.
    /// </summary>
    private static void Release(SkillNode organ)
    {
        organ.RemoveInsideLogic();
        SkillNode.Pool.Release(organ);
    }
}
