namespace Orvix;

/// <summary>A resolved hit; it goes back to its pool when the hit is over, so listeners must not keep it.</summary>
public class DamageCalOutputData
{
    public static readonly DataPool Pool = new();

    public int damage;

    /// <summary>The damage before any scale was applied.</summary>
    public int inputDamage;

    public Actor target;
    public Actor atker;
    public bool crit;
    public Skill skill;
    public bool isDamageOverTime;

    static DamageCalOutputData() => Statics.Join(Pool.Clear);

    private void Clear()
    {
        damage = 0;
        inputDamage = 0;
        target = null;
        atker = null;
        crit = false;
        skill = null;
    }

    /// <summary>One record for each hit in flight; hits nest only a few deep.</summary>
    public sealed class DataPool() : ItemPool<DamageCalOutputData>(() => new DamageCalOutputData(),
        onRelease: data => data.Clear(), capacity: 50);
}
