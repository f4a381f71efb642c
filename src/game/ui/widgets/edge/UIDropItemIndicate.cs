/*
 * Hands an edge arrow to each item announced by the event hub and keeps the arrows in a list for
 * reuse. An arrow that has ended stays in Tips, and Init brings it back for another item.
 */
namespace Orvix.UI;

/// <summary>Keeps an edge arrow for each chest or task item on the map.</summary>
public sealed class UIDropItemIndicate : Behaviour
{
    [Bind] private UIRect rectTransform;

    public readonly List<ScreenEdgeTips> Tips = [];

    public void OnShowSceenEdge(SceneObject item, EnumScreenEdgeType enumScreenEdgeType)
    {
        GameEntity player = Player.I?.GetPlayerObj();
        if (player == null)
        {
            Log.Info("null playerobj when OnShowActorSceenEdge ");
            return;
        }

        // A new arrow is created only when none has ended, so the list grows to the largest number
        // in use at once.
        ScreenEdgeTips arrow = Tips.Find(tip => tip.Hide);
        if (arrow == null)
        {
            arrow = AssetManager.GetScreenTipsPrefabs(true, SceneObject).Get<ScreenEdgeTips>();
            Tips.Add(arrow);
        }

        arrow.Init(player, item, rectTransform, enumScreenEdgeType);
    }

    /// <summary>
    /// End clears toItem, so an arrow that has already ended no longer matches its old item.
    /// </summary>
    public void OnAfterAtorDestory(SceneObject obj) => Tips.Find(tip => tip.toItem == obj)?.End();

    protected override void OnCreated() => EventHub.I.OnShowDropScreenEdgTips += OnShowSceenEdge;

    protected override void OnDestroyed() => EventHub.I.OnShowDropScreenEdgTips -= OnShowSceenEdge;
}
