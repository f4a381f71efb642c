/*
 * Runs a volley from request to last item. Shoot lays out the cells at once and queues the shot
 * with a ShootActUpdater; each DelayShoot call then spawns one cell through ShootItem and returns
 * how long to wait for the next. Because the layout is fixed at the start, later items still use
 * the positions and directions of that moment. ShootItem spawns the entity, announces it, and only
 * then initialises a bullet and its movement.
 */
namespace Orvix;

/// <summary>Turns one shot into a volley: lays its items out once, then spawns them over time.</summary>
public readonly partial struct DoShootAct(PosAndDirInfo[,] shootInfo)
{
    private static ShootActUpdater updater;

    /// <summary>
    /// Registers the reset of the static state. The shared row list needs none, since each builder
    /// clears it before use.
    /// </summary>
    static DoShootAct() => Statics.Join(() =>
    {
        updater = null;
        shootInfoDic.Clear();
    });

    /// <summary>The layout, by group and item.</summary>
    public PosAndDirInfo[,] ShootInfo { get; } = shootInfo;

    public static void Shoot(ShootDataWrap wrap)
    {
        if (!updater.Exists())
            updater = GameDriver.I.SceneObject.Add<ShootActUpdater>();

        PosAndDirInfo[,] layout = LayOut(wrap);
        if (layout != null)
            updater.Add(new ShootData(wrap, new DoShootAct(layout)));
    }

    public void ShootItem(ShootDataWrap wrap, int group, int item)
    {
        CsvGameEntity row = CsvManager.Instance.GetCsvGameEntity(wrap.EntityID);
        GameEntity entity = Spawn(row, wrap, ShootInfo[group, item]);
        if (entity == null)
            return;

        // Must be set before Init, which derives the hit and death effect names from it.
        wrap.entity_name = row.prefabs_name;
        EventHub.I.NotifyOnGameEntityAdd(entity);
        // A listener may have released the entity during the announcement; initialising it then
        // would bring a pooled object half to life.
        if (!entity.active)
            return;

        if (entity is BulletObj bullet)
            bullet.Init(wrap);

        if (entity.GetPropertyComponent<MoveComponent>() is not { } move)
            return;

        move.startPos = wrap.StartPos;
        if (move.MoveType == MoveType.circle)
            StartCircling(entity, move, wrap, item);
    }

    private static GameEntity Spawn(CsvGameEntity row, in ShootDataWrap wrap, PosAndDirInfo cell)
    {
        switch (row.entity_type)
        {
            case EntityType.Bullet:
                return SpawnBullet(row, wrap, cell);
            case EntityType.GroundTentacle:
                GroundTentacle tentacle = GroundTentacle.Pool.I.Get(row.prefabs_name);
                tentacle.SetCreateSkill(wrap.CreateSkill, wrap.Atker);
                tentacle.SetPos(cell.Pos);
                return tentacle;
            // These types spawn nothing here and are skipped without an error.
            case EntityType.Melee or EntityType.AreaEffect:
                return null;
            default:
                Log.Error($"undefine entity type on shoot {wrap.EntityType}");
                return null;
        }
    }

    private static BulletObj SpawnBullet(CsvGameEntity row, in ShootDataWrap wrap, PosAndDirInfo cell)
    {
        // At the limit the cell is lost rather than delayed: ShootItem returns early and the
        // volley moves on to the next cell.
        if (BulletEffectComponent.CurBulletCount >= BulletEffectComponent.MaxBuletCount)
            return null;

        BulletObj bullet = BulletObj.Pool.I.Get(row.prefabs_name);
        if (!string.IsNullOrEmpty(row.sprite_name))
            bullet.SetAsset(row.sprite_name + "_default");

        bullet.CreateSkill = wrap.CreateSkill;
        bullet.SetPos(cell.Pos);
        bullet.SceneObject.Right = cell.Dir;
        // Given back in BulletObj.OnReleaseInside.
        BulletEffectComponent.CurBulletCount++;
        return bullet;
    }

    private static void StartCircling(GameEntity entity, MoveComponent move, in ShootDataWrap wrap, int item)
    {
        move.Follower = wrap.Follow;
        entity.SceneObject.Right = Vector2.UnitX;
        // Matches the distances of GetPointRing: radius 2 with a scale of 0.5 puts item 0 at 2 and
        // item 2 at 4. The two formulas must change together.
        move.circle_radius = wrap.radius + wrap.radius * item * wrap.CircleRangeAddScale;
        // Measured from where the item was spawned, so that circling goes on from its own cell.
        move.circle_angle_count = Maths.SignedAngle(Vector2.UnitX, entity.GetPos() - wrap.StartPos);
        if (MapSceneManager.CurMovableMap is not { } map)
            return;

        Vector2 point = move.StartPos + move.circle_radius * Maths.Direction(move.circle_angle_count);
        if (!MapEx.CheckPointInMap(map, point))
        {
            // A point outside the map is swapped for a random one on the same ring, and the angle
            // is recomputed to agree with it.
            point = MapEx.GetRandomPosAtMapRing(map, move.StartPos, move.circle_radius, BattleSingleSR.SRandom);
            move.circle_angle_count = Maths.SignedAngle(Vector2.UnitX, point - wrap.StartPos);
        }

        move.lastFollowerPos = point;
    }

    /// <summary>A queued shot with its layout.</summary>
    public readonly record struct ShootData(ShootDataWrap wrap, DoShootAct shootAct)
    {
        /// <summary>
        /// Negative, to stand apart from a wait of zero; this relies on the intervals not being
        /// negative.
        /// </summary>
        public const float Complete = -1;

        /// <summary>Spawns the current cell, moves on and returns the wait before the next, or <see cref="Complete"/>.</summary>
        public float DelayShoot(ref int group, ref int item)
        {
            // The caller keeps the cursor, starts it at 0, 0 and must stop at Complete, when group
            // is past the grid. Two groups of three with intervals 0.1 and 0.5 return 0.1, 0.1,
            // 0.6, 0.1, 0.1 and Complete.
            shootAct.ShootItem(wrap, group, item);
            float wait = wrap.IntervalItem;
            if (++item >= shootAct.ShootInfo.GetLength(1))
            {
                group++;
                item = 0;
                wait += wrap.GroupInterval;
            }

            return group < shootAct.ShootInfo.GetLength(0) ? wait : Complete;
        }
    }
}
