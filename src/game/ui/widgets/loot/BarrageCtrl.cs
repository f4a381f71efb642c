/*
 * Turns reported item drops into rows. A drop either adds its count to a matching live row or
 * takes a row from the pool, and the pool's callbacks put rows into m_BarrageUnits and take them
 * out again. Rows leave when their death animation ends, when the feed grows too tall, or through
 * ResetShow.
 */
namespace Orvix.UI;

/// <summary>The feed of picked-up items; more of a resource or potion that is still on show raises that row's count.</summary>
public sealed class BarrageCtrl : Behaviour
{
    [Bind(Optional = true)] private float m_MaxHeight = 436;

    private readonly List<BarrageUnit> m_BarrageUnits = [];
    private ItemPool<BarrageUnit> m_UnitPool;

    /// <summary>The rows on show, oldest first.</summary>
    public IReadOnlyList<BarrageUnit> Rows => m_BarrageUnits;

    public void ResetShow()
    {
        // Release runs OnReleaseRow, which shortens the list; without that removal this loop would
        // not end.
        while (m_BarrageUnits.Count > 0)
            m_UnitPool.Release(m_BarrageUnits[^1]);
    }

    public void OnLootDropItem(DropItem dropItem)
    {
        // A drop that arrives while the feed is hidden is discarded, not queued.
        if (!SceneObject.ActiveInHierarchy)
            return;

        if (FindStack(dropItem) is { } stack)
            stack.ShowStackedData(dropItem);
        else
            m_UnitPool.Get().ShowData(dropItem);
    }

    protected override void OnCreated()
    {
        // CreateRow reads m_UnitPool, so no row may be created before this assignment.
        m_UnitPool = new ItemPool<BarrageUnit>(CreateRow, OnGetRow, OnReleaseRow, 0);
        EventHub.I.OnLootDropItem += OnLootDropItem;
    }

    protected override void OnFrame()
    {
        // Drops at most one row per frame, the oldest first, until the parent fits the limit.
        if (m_BarrageUnits.Count > 0 && SceneObject.Parent.Rect.Height > m_MaxHeight)
            m_UnitPool.Release(m_BarrageUnits[0]);
    }

    private BarrageUnit FindStack(DropItem drop)
    {
        if (drop is not (ResourceDrop or PotionDrop))
            return null;

        foreach (BarrageUnit row in m_BarrageUnits)
        {
            // A dying row is passed over because its animation is about to release it. Resources
            // match on ItemType alone, while two potions with different IDs get separate rows.
            bool sameKind = !row.Dying && row.DropItem.ItemType == drop.ItemType;
            if (sameKind && (drop.ItemType != ItemType.Potion || row.DropItem.ID == drop.ID))
                return row;
        }

        return null;
    }

    private BarrageUnit CreateRow()
    {
        BarrageUnit row = AssetManager.LoadGeneralUnits<BarrageUnit>(true, SceneObject);
        row.OnDeathAniEnd = m_UnitPool.Release;
        return row;
    }

    private void OnGetRow(BarrageUnit row)
    {
        row.SetShown(true);
        // A reused row may sit anywhere among its siblings; moving it last keeps the screen order
        // equal to the list order.
        row.SceneObject.SetAsLastSibling();
        m_BarrageUnits.Add(row);
    }

    private void OnReleaseRow(BarrageUnit row)
    {
        row.Retire();
        m_BarrageUnits.Remove(row);
    }
}
