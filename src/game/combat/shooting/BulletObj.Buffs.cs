namespace Orvix;

public sealed partial class BulletObj
{
    private const int BulletListCapacity = 1024;

    /// <summary>Every live bullet that can carry buffs.</summary>
    public static readonly List<BulletObj> AllBuffableBullets = new(BulletListCapacity);

    /// <summary>For each buff that ground areas hand out, the live bullets that have not taken it yet.</summary>
    public static readonly Dictionary<BuffComponent, List<BulletObj>> BuffableBullets = [];

    /// <summary>Emptied with the other registries when a map is cleared.</summary>
    public static readonly Dictionary<BuffComponent, HashSet<BulletObj>> BuffableBulletCheckHashes = [];

    private static readonly List<List<BulletObj>> AllBuffableBulletList = new(32);

    /// <summary>The buffs that the bullet has picked up and leaves on every actor it hits.</summary>
    public readonly List<BuffComponent> buffComponents = [];

    static BulletObj() => Statics.Join(OnClearScene);

    public bool IsBuffable => !IsPulse && !IsLightning;

    public static void RegisterBuff(BuffComponent buff)
    {
        if (BuffableBullets.ContainsKey(buff))
            return;

        var bullets = new List<BulletObj>(BulletListCapacity);
        bullets.AddRange(AllBuffableBullets);
        BuffableBullets[buff] = bullets;
        AllBuffableBulletList.Add(bullets);
    }

    public static void OnClearScene()
    {
        foreach (HashSet<BulletObj> bullets in BuffableBulletCheckHashes.Values)
            bullets.Clear();
        BuffableBulletCheckHashes.Clear();
        AllBuffableBullets.Clear();
        BuffableBullets.Clear();
        foreach (List<BulletObj> bullets in AllBuffableBulletList)
            bullets.Clear();
        AllBuffableBulletList.Clear();
    }

    private void JoinBuffRegistries()
    {
        if (!IsBuffable)
            return;

        AllBuffableBullets.Add(this);
        foreach (List<BulletObj> bullets in AllBuffableBulletList)
            bullets.Add(this);
    }

    private void LeaveBuffRegistries()
    {
        if (!AllBuffableBullets.Remove(this))
            return;

        foreach (List<BulletObj> bullets in AllBuffableBulletList)
            bullets.Remove(this);
    }
}
