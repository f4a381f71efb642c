namespace Orvix.UI;

/// <summary>
/// A panel of the display that turns faint while something that the player must see lies under it: the player, a
/// monster, a drop, or a thing of the map kept in sight (a lift's sign, an arrow, a counter).
/// </summary>
public sealed class GivesWay : Behaviour
{
    public const float Faint = 0.3f;

    // Alpha a second: a quick fade, but no flicker when something only brushes the edge.
    private const float Pace = 4f;

    // Around an actor's feet: its body, not the shadow of the sprite's empty corners.
    private static readonly Vector2 ActorBelow = new(0.5f, 0.45f), ActorAbove = new(0.5f, 1.3f);
    private static readonly Vector2 DropSize = new(0.8f);

    private CanvasGroup m_Group;

    /// <summary>Whether something that matters lies under the panel now.</summary>
    public bool Covering { get; private set; }

    protected override void OnCreated() => m_Group = SceneObject.GetOrAdd<CanvasGroup>();

    protected override void OnFrame()
    {
        Covering = SceneObject.Rect is { } rect && Covers(rect.WorldBounds);
        float goal = Covering ? Faint : 1f;
        m_Group.Alpha += Math.Clamp(goal - m_Group.Alpha, -Pace * Time.Delta, Pace * Time.Delta);
    }

    private static bool Covers(Rect panel)
    {
        // Over a menu or a build screen the field is out of sight anyway.
        if (UIManager.Instance.TopUI is not (UICombat or UIBase) || MapSceneManager.CurMap is not { } map
            || panel.Width <= 0f || panel.Height <= 0f)
            return false;

        foreach (ActorObj actor in map.ActorObjs)
        {
            Vector2 feet = actor.SceneObject.Position;
            if (panel.Overlaps(Rect.FromCorners(feet - ActorBelow, feet + ActorAbove)))
                return true;
        }

        foreach (MapDropItem drop in map.GetMapDropItems)
        {
            if (panel.Overlaps(Rect.FromCenter(drop.GetPos(), DropSize)))
                return true;
        }

        Vector2? player = MapScene.CurPlayerObj?.SceneObject.Position;
        foreach (KeptInSight thing in KeptInSight.Shown)
        {
            if (thing.Matters(player) && thing.Bounds() is Rect box && panel.Overlaps(box))
                return true;
        }

        return false;
    }
}
