/*
 * Keeps the shop's slots in one ordered list. Create rolls the open offers and appends locked
 * slots, and UnlockSlot later fills the first locked one with a fresh roll. Sync writes and reads
 * the slots by hand, so WriteSlots and ReadSlots must agree on the order of the fields.
 */
namespace Orvix;

/// <summary>The stock of the printer shop: its offers, followed by the slots that are still locked.</summary>
public class ShopData : SerializableData
{
    /// <summary>The organ that the very first stock always opens with.</summary>
    public const int FirstOffer = 2011;

    private readonly List<ShopOrgan> m_ShopOrgans = [];

    public IReadOnlyList<ShopOrgan> Organs => m_ShopOrgans;

    /// <summary>
    /// Null once no slot is locked.
    /// </summary>
    public ShopOrgan FirstLocked => m_ShopOrgans.Find(slot => slot.Locked);

    public static ShopData Create(int lv, int num, bool high, SRandom srand)
    {
        ShopData shop = new();
        foreach (SkillNode organ in Roll(lv, num, high, srand))
            shop.m_ShopOrgans.Add(new ShopOrgan(organ, false, false));
        // Fills the places from num up to the capacity: with 3 offers and a capacity of 8, five
        // locked slots follow.
        for (int i = num; i < GameData.MaxShopCapacity; i++)
            shop.m_ShopOrgans.Add(new ShopOrgan());
        return shop;
    }

    /// <summary>
    /// Replaces whatever the first slot held, so the list must not be empty.
    /// </summary>
    public void SetDefaultOrganOnUnlock() =>
        m_ShopOrgans[0] = new ShopOrgan(SkillFactory.I.CreateNewSkillnode(FirstOffer, 0), false, false);

    /// <summary>
    /// Needs a slot that is still locked; ExpandShopSlot tests the capacity first. An empty roll
    /// hands null to Unlock.
    /// </summary>
    public void UnlockSlot(int lv, SRandom srand) => FirstLocked.Unlock(Roll(lv, 1, false, srand).FirstOrDefault());

    protected override void Sync()
    {
        BeginSync();
        if (IsWrite)
            WriteSlots();
        else
            ReadSlots();
        EndSync();
    }

    /// <summary>
    /// Drops other than organs are filtered out, so fewer than num can come back.
    /// </summary>
    private static IEnumerable<SkillNode> Roll(int lv, int num, bool high, SRandom srand) =>
        GameCore.I.Get<DropManager>().GenerateShopOrgan(lv, num, high, srand).OfType<OrganDrop>().Select(drop => drop.Item);

    private void WriteSlots()
    {
        W.Write(m_ShopOrgans.Count);
        foreach (ShopOrgan slot in m_ShopOrgans)
        {
            // This mark tells the reader whether an organ record follows.
            W.Write(slot.SkillNode != null);
            if (slot.SkillNode != null)
                BufferExtension.Write(W, SkillNodeSaveData.Create(slot.SkillNode));
            W.Write(slot.Printed);
            W.Write(slot.Locked);
        }
    }

    /// <summary>Every stored organ has its uid; one without is damage, which makes the slot unreadable.</summary>
    private static SkillNodeSaveData Whole(SkillNodeSaveData record) =>
        record == null || !string.IsNullOrEmpty(record.uid) ? record : throw new InvalidDataException("a shop organ has no uid");

    private void ReadSlots()
    {
        int count = R.ReadInt();
        for (int i = 0; i < count; i++)
        {
            SkillNode organ = R.ReadBool() ? Whole(BufferExtension.Read<SkillNodeSaveData>(R))?.RecoverToNode() : null;
            bool printed = R.ReadBool();
            // Both marks are read for every slot, even where one goes unused, to keep the reader
            // in step with WriteSlots.
            bool locked = R.ReadBool();
            // For a brain the stored printed mark is replaced by the locked one, so an unlocked
            // brain loads as not printed.
            m_ShopOrgans.Add(new ShopOrgan(organ, organ is BrainNode ? locked : printed, locked));
        }
    }
}
