namespace Orvix.UI;

/// <summary>An arrow at the edge of the screen that points from the player to an item out of view.</summary>
public sealed class ScreenEdgeTips : UIContent
{
    [Bind] private Animator Animator;

    private UIRect directContainer;
    private GameEntity fromHero;
    private Camera mainCamera;
    private Line2D[] screenInsideLines;

    // The window size for which the edges were last computed.
    private int orlSceenWidth;
    private int orlSceenHight;

    public SceneObject toItem { get; private set; }

    /// <summary>The arrow has ended and is free for another item.</summary>
    public bool Hide { get; private set; }

    public void Init(GameEntity hero, SceneObject dropItem, UIRect parentTrans, EnumScreenEdgeType screenEdgeType)
    {
        fromHero = hero;
        toItem = dropItem;
        directContainer = parentTrans;
        Hide = false;
        SceneObject.LocalScale = Vector2.Zero;
        SceneObject.SetActive(true);
        Animator.Play(screenEdgeType == EnumScreenEdgeType.Chest ? "chest" : "task");
    }

    /// <summary>Hides the arrow and lets go of both ends, which may belong to a map that is left behind.</summary>
    public void End()
    {
        SceneObject.SetActive(false);
        Hide = true;
        (fromHero, toItem) = (null, null);
    }

    protected override void OnFirstFrame()
    {
        mainCamera = Camera.Main;
        ComputeScreenEdges();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!fromHero.Exists() || !toItem.Exists() || !fromHero.active || !toItem.ActiveInHierarchy)
        {
            End();
            return;
        }

        if (Screen.Width != orlSceenWidth || Screen.Height != orlSceenHight)
            ComputeScreenEdges();

        Vector2 from = ToScreen(fromHero.SceneObject);
        if (from.X > 0 && from.X < Screen.Width && from.Y > 0 && from.Y < Screen.Height)
            PointAlong(from, ToScreen(toItem));
    }

    private Vector2 ToScreen(SceneObject target) => mainCamera?.WorldToScreen(target.Position) ?? Vector2.Zero;

    private void ComputeScreenEdges()
    {
        orlSceenWidth = Screen.Width;
        orlSceenHight = Screen.Height;
        Vector2 topLeft = new(0, orlSceenHight);
        Vector2 topRight = new(orlSceenWidth, orlSceenHight);
        Vector2 bottomRight = new(orlSceenWidth, 0);
        screenInsideLines =
            [new(Vector2.Zero, topLeft), new(topLeft, topRight), new(topRight, bottomRight), new(bottomRight, Vector2.Zero)];
    }

    private void PointAlong(Vector2 from, Vector2 to)
    {
        foreach (Line2D edge in screenInsideLines)
        {
            if (edge.Intersection(from, to, out Vector2 crossing) != Line2D.CROSS)
                continue;

            SceneObject.LocalPosition = directContainer.ScreenToLocal(crossing);
            SceneObject.Right = (to - from).Normalized();
            SceneObject.LocalScale = Vector2.One;
            return;
        }

        SceneObject.Right = Vector2.UnitY;
        SceneObject.LocalScale = Vector2.Zero;
    }
}
