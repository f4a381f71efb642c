using System.Runtime.InteropServices;

namespace Orvix;

// The work of every frame and physics step: charges, regeneration, the collider's shape and the order of drawing.
public partial class ActorObj
{
    public const int PlayerSortingOrderStart = 5000;
    public const int PlayersSrtingOrderEnd = 5100;
    public const int PlayerOrganMiddleLayer = 20;

    private const float ChargeSeconds = 0.5f;
    private const float OrdersPerUnit = 100f;
    private const int OrderNotShown = int.MinValue;

    // The collider as the shape queries see it: a polygon, or else a box.
    public PolygonCollider PolygonCollider2;
    public Polygon Polygon;
    public Rectangle? Rectangle;
    public RectangleBound? RectangleBound;
    public Vector2 offsetCollider;

    /// <summary>Where the map's grid holds this object while it is in play.</summary>
    public ActorGrid.Place GridPlace;
    public List<List<Vector2>> PhysicPoints = [];

    // The order last given to the renderers of the lists, so that a body whose row has not changed reads none of them.
    private int m_OrderShown = OrderNotShown;
    private int curSyncTime;
    private float IdleTimeCount;
    private float MoveTimeCount;
    private float regenRemainingHP;

    public LevelManager LevelManager => field ??= GameCore.I.Get<LevelManager>();

    public bool CanRegenerateHP => LevelManager?.m_CurrentLevel != null;

    /// <summary>Physics steps between two collider syncs; a slow machine syncs less often.</summary>
    public int SyncPeriodCount => GameDriver.I.PerformanceNow switch
    {
        Performance.Full => 1,
        Performance.High => 2,
        Performance.Medium => 4,
        Performance.Low => 8,
        _ => 16,
    };

    /// <summary>The drawing order of something that stands <paramref name="above"/> units above the player.</summary>
    public static int SortingOrderAt(float above) =>
        (int)((above > 0f ? PlayerSortingOrderStart : PlayersSrtingOrderEnd) - OrdersPerUnit * above);

    public virtual void OnUpdate(float deltaTime)
    {
        if (!active || Actor?.ActorData == null)
            return;

        ForgetEndedWarnings();
        CountCharges(deltaTime);

        // A charge can fire a skill that ends the level, and this object with it.
        if (Actor == null)
            return;

        if (Actor.ActorData.OnDash)
            DashMove(deltaTime);
        if (RepelSwitch)
            Repel(deltaTime);
        ShowDueWarning(deltaTime);
        Regenerate(deltaTime);
    }

    public virtual void OnFixedUpdate()
    {
        if (!active || Actor?.ActorData is not { } data)
            return;

        m_DashAim = null;
        data.Pos = CenterTrans.Position;
        data.ButtomPos = BottomTrans.Position;
        data.TopPos = Top.Position;
        data.TransPos = SceneObject.Position;

        // Moving a box is cheap; only rebuilding an outline is worth putting off.
        if (++curSyncTime >= SyncPeriodCount || Polygon == null)
        {
            SyncCollider();
            curSyncTime = 0;
        }

        UpDateLayer();
    }

    /// <summary>
    /// Asks for what <see cref="OnFixedUpdate"/> reads, a step of the chain at a time: step 1 the actor and the parts
    /// whose places it reads, step 2 the actor's data. Nothing for an object out of play. A hint reads and changes nothing.
    /// </summary>
    internal void ReadAhead(int step)
    {
        if (!active || Actor is not { } actor)
            return;

        if (step == 1)
        {
            Prefetch.Object(actor, 2);
            Prefetch.Object(CenterTrans, 2);
            Prefetch.Object(BottomTrans, 2);
            Prefetch.Object(Top, 2);
            Prefetch.Object(SceneObject, 2);
            Prefetch.Object(ActorSRList);
        }
        else
        {
            Prefetch.Object(actor.ActorData, 3);
        }
    }

    public virtual void SyncCollider()
    {
        if (RectangleBound is { } bound)
            Rectangle = Rectangle.Value.SyncCenter(bound, SceneObject.Position + offsetCollider);
        else if (Polygon != null)
            TraceOutline();
        ActorGrid.Moved(this);
    }

    public virtual void UpDateLayer()
    {
        float above = HeightAbovePlayer();
        int order = above <= 0f && Actor is Player ? PlayerSortingOrderStart + PlayerOrganMiddleLayer : SortingOrderAt(above);
        if (ActorSRList.Count == 0)
            order = 0;

        // Nothing but this gives a creature's renderers their order; the player's organs set theirs beside it.
        if (order == m_OrderShown && this is not PlayerObject)
            return;

        foreach (SpriteRenderer renderer in ActorSRList)
            renderer.SortingOrder = order;
        foreach (SpriteRenderer renderer in ActorOutlineSRList)
            renderer.SortingOrder = order - 1;
        m_OrderShown = order;

        if (this is PlayerObject player)
            player.Player_layer = order;
    }

    protected float HeightAbovePlayer() => Player.I?.ActorData is { } player ? Actor.ActorData.ButtomPos.Y - player.ButtomPos.Y : 0f;

    private void MeasureCollider()
    {
        if (Collider is PolygonCollider outline)
        {
            PolygonCollider2 = outline;
            Polygon = PolygonPool.I.Get();
            Polygon.Sync(outline, SceneObject.Position);
        }
        else if (Collider != null)
        {
            Vector2 size = Collider.Bounds.Size;
            RectangleBound = new RectangleBound(size.X, size.Y, Vector2.UnitX, Vector2.UnitY);
            Rectangle = new Rectangle(RectangleBound.Value);
            offsetCollider = Collider.Offset;
        }

        ActorGrid.Moved(this);
    }

    private void TraceOutline()
    {
        float mirror = AniSR is { FlipX: true } ? -1f : 1f;
        PolygonCollider2.PathCount = PhysicPoints.Count;
        for (int i = 0; i < PhysicPoints.Count; i++)
        {
            SpriteRenderer renderer = ActorSRList[i];
            SpriteOutline.Trace(renderer, renderer.SceneObject.LocalPosition, mirror, PhysicPoints[i]);
            PolygonCollider2.SetPath(i, CollectionsMarshal.AsSpan(PhysicPoints[i]));
        }

        Polygon.Sync(PolygonCollider2, SceneObject.Position);
    }

    private void CountCharges(float deltaTime)
    {
        if (Actor.ActorData.CurMoveSpeedState != 0f)
        {
            IdleTimeCount = 0f;
            if (HasCharged(ref MoveTimeCount, deltaTime))
                EventHub.I.NotifyOnMoveCharge(this);
        }
        else
        {
            MoveTimeCount = 0f;
            if (HasCharged(ref IdleTimeCount, deltaTime))
                EventHub.I.NotifyOnIdleCharge(this);
        }
    }

    private static bool HasCharged(ref float seconds, float deltaTime)
    {
        seconds += deltaTime;
        if (seconds < ChargeSeconds)
            return false;

        seconds = 0f;
        return true;
    }

    private void Regenerate(float deltaTime)
    {
        if (IsDead)
            return;

        float rate = Actor.ActorData.FinalRegenerationHP;
        if (rate <= 0f || !CanRegenerateHP)
            return;

        float total = regenRemainingHP + rate * deltaTime;
        int whole = Maths.FloorToInt(total);
        regenRemainingHP = total - whole;
        if (whole >= 1)
            ActorManager.I.AddHP(Actor, whole, addHpAniEffect: false);
    }
}
