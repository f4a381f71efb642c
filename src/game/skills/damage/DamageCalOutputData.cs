namespace Orvix;

/// <summary>A resolved hit; it goes back to its pool when the hit is over, so listeners must not keep it.</summary>
public class DamageCalOutputData
{
    public static readonly ItemPool<DamageCalOutputData> Pool =
        new(() => new DamageCalOutputData(), onRelease: data => data.Clear(), capacity: 50);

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
}
