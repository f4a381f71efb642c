/*
 * Works out the final damage of one hit from a filled input record. Scale applies the multipliers
 * and the target's reduction; CalDamage then takes off the block, applies the summon rule and the
 * cap, and returns a pooled record.
 */
namespace Orvix;

/// <summary>The damage formula.</summary>
public static class DamageCal
{
    public static DamageCalOutputData CalDamage(DamageCalInputData data)
    {
        // The fraction is cut before the block comes off: 70.9 with a block of 20 gives 50.
        int damage = (int)Scale(data);
        if (!data.isDamageOverTime)
            damage -= data.blockDamage;
        damage = Math.Max(damage, 0);

        // A summon's hit points count the hits that it can take.
        if (data.summonedByPlayer)
            damage = 1;

        // A cap of 0 or less means no cap.
        int cap = data.Target.RecieveDamageMax;
        if (cap > 0 && cap < damage)
            damage = cap;

        DamageCalOutputData output = DamageCalOutputData.Pool.Get();
        // Written for every hit, because the pool's Clear leaves this flag as it was.
        output.isDamageOverTime = data.isDamageOverTime;
        output.damage = damage;
        output.crit = data.Crit;
        return output;
    }

    private static float Scale(DamageCalInputData data)
    {
        float x = (1 + data.damageAddScale) * data.damage * (1 + data.globalDamageAddScale) * (1 + data.sufferAddDamage);
        x = data.difficultyDamageScale * x;
        if (data.Crit)
            x *= data.critDamageMultiplier;
        if (data.isDamageOverTime)
            x *= data.damageOverTimeMultiplier;
        // A reduction of 0.3 turns 100 into 70, unless the bypass roll succeeds.
        if (!BattleSingleSR.NextProbability(data.IgnoreReduceDamageP))
            x -= x * data.Target.FinalDamageReduction;
        return x;
    }
}
