namespace Orvix;

/// <summary>Everything that the damage formula needs to know about one hit; scales are fractions.</summary>
public class DamageCalInputData
{
    public static readonly DataPool Pool = new();

    public int damage;
    public int blockDamage;
    public float damageAddScale;
    public float globalDamageAddScale;
    public float sufferAddDamage;
    public float critDamageMultiplier;
    public float damageOverTimeMultiplier;
    public float difficultyDamageScale;
    public bool Crit;
    public ActorData Atker;
    public ActorData Target;

    /// <summary>Chance in percent that the target's damage reduction is bypassed.</summary>
    public int IgnoreReduceDamageP;

    public bool isDamageOverTime;

    /// <summary>The target is one of the player's summons.</summary>
    public bool summonedByPlayer;

    static DamageCalInputData() => Statics.Join(Pool.Clear);

    public DamageCalInputData() => ResetValues();

    public void ResetValues()
    {
        damage = 0;
        blockDamage = 0;
        damageAddScale = 0;
        globalDamageAddScale = 0;
        sufferAddDamage = 0;
        critDamageMultiplier = SkillConst.BasicCirtScale;
        damageOverTimeMultiplier = 1;
        difficultyDamageScale = 1;
        Crit = false;
        Atker = null;
        Target = null;
        IgnoreReduceDamageP = 0;
        isDamageOverTime = false;
        summonedByPlayer = false;
    }

    /// <summary>One record for each hit in flight; hits nest only a few deep.</summary>
    public sealed class DataPool() : ItemPool<DamageCalInputData>(() => new DamageCalInputData(),
        onRelease: data => data.ResetValues(), capacity: 50);
}
