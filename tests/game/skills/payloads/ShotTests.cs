/*
 * Fires one shot with different affix settings and reads the layout from the ShootDataWrap that
 * OnEntityShoot hands over: bullets per volley, number of volleys, interval and angle.
 */
namespace Orvix.Tests;

public class ShotTests
{
    // Three bullets in a fan of 30 degrees, and one volley more after the first.
    [Theory]
    [InlineData(false, false, 3, 2, 0.2f, 30)]
    [InlineData(true, false, 1, 6, 0.65f / 6, 30)]
    [InlineData(false, true, 4, 2, 0.2f, 360)]
    public void A_shot_lays_out_the_volleys_that_its_affixes_ask_for(
        bool oneByOne, bool ring, int perVolley, int volleys, float interval, float angle)
    {
        using CombatArena arena = BulletTests.Shooting("bullet_count=3 bullet_group=1 angle=30");
        BulletEffectComponent shots = arena.Effector.GetComponent<BulletEffectComponent>();
        shots.BulletMultShoot = oneByOne;
        shots.ExtraAffixBulletRingShape = ring;
        shots.AffixAddBulletCount(ring ? 1 : 0);
        List<ShootDataWrap> fired = [];
        EventHub.I.OnEntityShoot += fired.Add;

        arena.Fire();

        ShootDataWrap shot = Assert.Single(fired);
        // One by one, 3 bullets in 1 + 1 volleys become 6 volleys of one, spread over 0.65 s. The
        // ring adds a fourth bullet and opens the angle to 360.
        Assert.Equal((perVolley, volleys, angle), (shot.OneGroupEntityCount, shot.GroupCount, shot.angle));
        Assert.Equal(interval, shot.GroupInterval, 0.0001f);
    }
}
