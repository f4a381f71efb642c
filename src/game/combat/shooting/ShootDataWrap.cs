namespace Orvix;

/// <summary>One shot as its producer describes it: what to spawn, in which layout and at what pace.</summary>
public struct ShootDataWrap
{
    public Vector2 StartPos;
    public Vector2 Dir;
    public Actor Atker;
    public int EntityID;
    public EntityType EntityType;
    public Skill CreateSkill;
    public BulletEffectComponent BulletEffectComponent;
    public int OneGroupEntityCount;
    public int GroupCount;

    /// <summary>Seconds to wait after each item.</summary>
    public float IntervalItem;

    /// <summary>Extra seconds to wait after the last item of a group.</summary>
    public float GroupInterval;

    /// <summary>Spread of a fan or arc of a ring, in degrees.</summary>
    public float angle;

    /// <summary>Above 0 the layout is a ring; also the base radius of circling entities.</summary>
    public float radius;

    public MoveType MoveType;
    public float pulse_angle;
    public float pulse_size;
    public SpecialShootShape SpecialShootShape;

    /// <summary>Spacing of a cross layout.</summary>
    public float ObjectRaduis;

    /// <summary>What circling entities circle about.</summary>
    public GameEntity Follow;

    /// <summary>The entity on which the shot was triggered.</summary>
    public GameEntity Trigger;

    public string entity_name;
    public float CircleRangeAddScale;
    public bool TrackTarget;
    public bool isFork;

    /// <summary>Seconds of life that forked bullets have already used up.</summary>
    public float overrideDurationCount;

    public readonly RayComponent RayComponent => BulletEffectComponent?.Skill?.GetComponent<RayComponent>();

    public static ShootDataWrap Create() => new() { OneGroupEntityCount = 1, GroupCount = 1 };
}
