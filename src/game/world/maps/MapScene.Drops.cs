/*
 * Keeps track of the loot lying on the map and of the chests it comes from. Each drop is taken
 * from a pool by GetDropItem and stays in MapDropItems until it is picked up or cleared, while
 * chests are loaded and destroyed. Event handlers scatter drops round a fallen actor, place a
 * chest at the map's centre or send drops to be picked up automatically.
 */
namespace Orvix;

public partial class MapScene
{
    public const string DropTemplate = "MapDropItem";
    private const int MostDropsInPlainChest = 24;
    private const float JackpotScatterDistance = 3f;

    private readonly List<MapDropItem> MapDropItems = [];

    public List<MapDropChest> MapDropChests { get; } = [];

    /// <summary>The drops lying on the map, in the order they fell.</summary>
    public List<MapDropItem> GetMapDropItems => MapDropItems;

    public MapDropItem Drop(DropItem item, Vector2 pos)
    {
        MapDropItem drop = GetDropItem(item);
        drop.SetPos(pos);
        return drop;
    }

    /// <summary>
    /// The drop is listed at once but has no place yet; a caller that does not go through Drop must
    /// set one.
    /// </summary>
    public MapDropItem GetDropItem(DropItem item)
    {
        MapDropItem drop = MapDropItem.Pool.I.Get(DropTemplate);
        drop.SetData(item, true);
        MapDropItems.Add(drop);
        return drop;
    }

    public void ClearChest()
    {
        foreach (MapDropChest chest in MapDropChests)
            chest.SceneObject.Destroy();
        MapDropChests.Clear();
    }

    /// <summary>
    /// Chests stop throwing first, so that they add no drops while the list is emptied. The chests
    /// themselves stay until ClearChest.
    /// </summary>
    private void ClearDrops()
    {
        foreach (MapDropChest chest in MapDropChests)
            chest.StopThrowing();
        foreach (MapDropItem drop in MapDropItems.ToArray())
            drop.ReleaseToPool();
        MapDropItems.Clear();
    }

    /// <summary>
    /// Strikes only the first drop with this data from the list; it does not release the drop's
    /// object.
    /// </summary>
    private void OnPickUpDropItem(DropItem item)
    {
        for (int i = 0; i < MapDropItems.Count; i++)
        {
            if (MapDropItems[i].Data == item)
            {
                MapDropItems.RemoveAt(i);
                return;
            }
        }
    }

    private void OnDropItem(Actor a, List<DropItem> objs) => OnDropItemWithPos(a.ActorData.Pos, objs, BattleSingleSR.SRandom);

    private void OnDropItemWithPos(Vector2 pos, List<DropItem> objs, SRandom sr)
    {
        // The first item lands on the spot itself and the others between 1 and 2 units away. The
        // cast is made only from the second item on, and then the map must be an ICanMoveRange.
        for (int i = 0; i < objs.Count; i++)
            Drop(objs[i], i == 0 ? pos : MapEx.GetRandomPosAtMapRing((ICanMoveRange)this, pos, 1f, 2f, sr));
    }

    private void OnDropLevelCompleteItem(List<DropItem> items, TrialDropType trialDropType) =>
        PlaceChest(chest => chest.InitChestAni(items, trialDropType));

    private void OnChallengeChest(List<DropItem> items) =>
        PlaceChest(chest => chest.InitChestAni(items, items.Count > MostDropsInPlainChest));

    private void PlaceChest(Action<MapDropChest> fill)
    {
        MapDropChest chest = AssetManager.LoadGeneralUnits<MapDropChest>(true, null);
        chest.SceneObject.Position = MapCenter;
        MapDropChests.Add(chest);
        fill(chest);
        EventHub.I.NotifyShowDropScreenEdgTips(chest.SceneObject, EnumScreenEdgeType.Chest);
    }

    private void OnDropAllItemsAndAutoPickUp(List<DropItem> items)
    {
        // Without a chest nothing is dropped; with several, only the first one opens.
        if (MapDropChests.Count == 0)
            return;

        MapDropChest chest = MapDropChests[0];
        chest.PlayFinishAni();
        Vector2 center = chest.SceneObject.Position;
        List<MapDropItem> drops = items.ConvertAll(item =>
            Drop(item, MapEx.GetRandomPosAtMapRing((ICanMoveRange)this, center, JackpotScatterDistance, BattleSingleSR.SRandom)));
        EventHub.I.NotifyDropItemAutoPickUp(drops);
    }

    private void OnLevelEndLogic(bool win)
    {
        // Hands over the live list, not a copy. After a loss the drops stay where they are.
        if (win)
            EventHub.I.NotifyDropItemAutoPickUp(MapDropItems);
    }
}
