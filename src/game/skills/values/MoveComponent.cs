namespace Orvix;

/// <summary>The flight of what a skill fires.</summary>
public class MoveComponent : PropertyComponent, IPropertyToEntity
{
    public const string flightSpeedPropName = "flightspeed";

    public float OrlMoveSpeed;

    /// <summary>World units per second; degrees per second on a circle.</summary>
    public float speed;

    public bool hideMoveSpeedProperty;
    public Vector2 Dir;
    public MoveType MoveType;
    public float affixAddScale;
    public float circle_angle_count;
    public float circle_radius;
    public Vector2 startPos;
    public Vector2 lastFollowerPos;

    /// <summary>The entity at the centre of a circle.</summary>
    public GameEntity Follower;

    public Actor TrackTarget;

    /// <summary>Degrees per second by which a homing flight turns.</summary>
    public float TrackAngleSpeed;

    public bool pause;

    /// <summary>Reverses the flight at the next step.</summary>
    public bool negative;

    public bool isClockWise;

    /// <summary>Degrees by which a spiral leans outwards.</summary>
    public int sprial_add;

    public bool disableAutoRotate;

    public PropertyToEntityNodePos ToEntityNodePos { get; set; } = PropertyToEntityNodePos.Self;

    public float MoveSpeed => speed;

    public Vector2 StartPos => Follower.Exists() ? Follower.GetPos() : startPos;

    public override void OnCreateAtSkill(Skill skill)
    {
        base.OnCreateAtSkill(skill);
        UpdateValue();
    }

    public void AffixAddScale(float scale)
    {
        affixAddScale += scale;
        UpdateValue();
    }

    public void UpdateValue()
    {
        speed = OrlMoveSpeed * (1 + affixAddScale);
        Skill.ShowOrHideProperty(flightSpeedPropName, speed, hideMoveSpeedProperty);
    }

    public PropertyComponent Clone()
    {
        MoveComponent copy = Pool.I.Get();
        copy.speed = speed;
        copy.MoveType = MoveType;
        copy.Skill = Skill;
        copy.affixAddScale = affixAddScale;
        copy.sprial_add = sprial_add;
        copy.isClockWise = isClockWise;
        return copy;
    }

    public override void ReleaseToPool() => Pool.I.Release(this);

    protected override void onRelease()
    {
        base.onRelease();
        Dir = Vector2.Zero;
        Follower = null;
        circle_angle_count = 0;
        circle_radius = 0;
        startPos = Vector2.Zero;
        lastFollowerPos = Vector2.Zero;
        TrackTarget = null;
        TrackAngleSpeed = 0;
        pause = false;
        negative = false;
        speed = 0;
        isClockWise = false;
        sprial_add = 0;
        affixAddScale = 0;
        hideMoveSpeedProperty = false;
        disableAutoRotate = false;
    }

    /// <summary>The shared pool.</summary>
    public class Pool : Pool<MoveComponent>;
}
