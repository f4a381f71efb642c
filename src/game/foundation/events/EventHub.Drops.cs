/*
 * Announces items that are dropped, picked up or cleared from the scene. Each Notify method passes
 * its arguments to one event and does nothing when no one listens. The hub neither creates nor
 * collects items, and it hands on lists as they are, so handlers share the caller's instance.
 */
namespace Orvix;

// Drops handed out, picked up and cleared.
public partial class EventHub
{
    public event Action<List<DropItem>, TrialDropType> OnDropItemOnLevelComplete;
    public event Action<List<DropItem>> OnChallengeChest;
    public event Action<Actor, List<DropItem>> OnDropItemOnMonsterDie;
    /// <summary>
    /// Takes items of the map's own type, whereas the other list events here carry plain DropItem.
    /// </summary>
    public event Action<List<MapDropItem>> OnDropItemAutoPickUp;
    public event Action<List<DropItem>> OnDropAllItemsAndAutoPickUp;
    /// <summary>
    /// Carries no items; a handler that needs to know what was looted has to follow OnLootDropItem.
    /// </summary>
    public event Action OnLootedAllDropOnLevelComplete;
    public event Action<DropItem> OnLootDropItem;
    public event Action<DropItem> OnSceneClearDropItem;
    public event Action<SceneObject, EnumScreenEdgeType> OnShowDropScreenEdgTips;

    public void NotifyDropItemOnLevelComplete(List<DropItem> drop, TrialDropType trialDropType) =>
        OnDropItemOnLevelComplete?.Invoke(drop, trialDropType);

    public void NotifyChallengeChest(List<DropItem> items) => OnChallengeChest?.Invoke(items);

    public void NotifyDropItemOnMonsterDie(Actor a, List<DropItem> drop) => OnDropItemOnMonsterDie?.Invoke(a, drop);

    public void NotifyDropItemAutoPickUp(List<MapDropItem> items) => OnDropItemAutoPickUp?.Invoke(items);

    /// <summary>
    /// Raises this event alone, so subscribers to OnDropItemAutoPickUp don't hear of it from here.
    /// </summary>
    public void NotifyDropAllItemsAndAutoPickUp(List<DropItem> dropItems) => OnDropAllItemsAndAutoPickUp?.Invoke(dropItems);

    public void NotifyLootedAllDropOnLevelComplete() => OnLootedAllDropOnLevelComplete?.Invoke();

    public void NotifyLootDropItem(DropItem data) => OnLootDropItem?.Invoke(data);

    public void NotifyOnSceneClearDropItem(DropItem data) => OnSceneClearDropItem?.Invoke(data);

    public void NotifyShowDropScreenEdgTips(SceneObject item, EnumScreenEdgeType edgeType) =>
        OnShowDropScreenEdgTips?.Invoke(item, edgeType);
}
