namespace Orvix;

/// <summary>Lifts the boss out of view at the event "up" and drops it on a marked spot by the event "down".</summary>
public abstract class TeleportSkill : BossSkill
{
    private const float MoveTime = 0.2f;
    private const float MoveDistanceWithoutCamera = 20;

    private DownMark downMark;
    private bool isTeleporting;
    private float UpStartTime = float.NegativeInfinity;
    private float DownStartTime = float.NegativeInfinity;
    private Vector2 UpStartPos;
    private Vector2 DownStartPos;
    private Vector2 DownEndPos;

    /// <summary>The spot to land on, or null to come down in place.</summary>
    protected abstract Vector2? Target { get; }

    /// <summary>Where the boss's object ends up.</summary>
    protected virtual Vector2? LandingPoint => Target;

    private static float MoveDistance => Camera.Main?.HalfHeight * 2 ?? MoveDistanceWithoutCamera;

    private Vector2 UpEndPos => UpStartPos + Vector2.UnitY * MoveDistance;

    /// <summary>The mark returns itself to its pool at the end of its animation, and then belongs to nobody.</summary>
    private bool HoldsMark => downMark != null && downMark.teleportSkill == this;

    public override void OnSkillFSEnter()
    {
        isTeleporting = true;
        GiveBackMark();
        downMark = DownMark.Pool.I.Get();
        downMark.teleportSkill = this;
        downMark.SceneObject.Position = LandingPoint ?? Boss.ActorData.Pos;
    }

    public override void OnSkillReleaseEnter()
    {
        // Without a target the boss, by now out of view, comes down where it rose.
        Vector2 inPlace = HoldsMark ? downMark.SceneObject.Position : Boss.ActorData.Pos;
        DownStartPos = (Target ?? inPlace) + Vector2.UnitY * MoveDistance;
        DownEndPos = LandingPoint ?? inPlace;
        DownStartTime = Time.Now;
    }

    public override void OnSkillBSEnter() => isTeleporting = false;

    public override void OnUpdate(float deltaTime)
    {
        base.OnUpdate(deltaTime);
        Glide(UpStartTime, UpStartPos, UpEndPos);
        Glide(DownStartTime, DownStartPos, DownEndPos);
    }

    public override void SkillEffect()
    {
        base.SkillEffect();
        EventHub.I.OnAnimationEventAct += OnAnimationEventAct;
    }

    public override void SkillUnEffect()
    {
        EventHub.I.OnAnimationEventAct -= OnAnimationEventAct;
        GiveBackMark();
        base.SkillUnEffect();
    }

    private void Glide(float startTime, Vector2 from, Vector2 to)
    {
        float t = Time.Now - startTime;
        if (t is >= 0 and < MoveTime)
            BossObj.SetPos(from + (to - from) * Maths.Clamp01((1 - MathF.Cos(MathF.PI * t / MoveTime) + 1) * 0.5f));
    }

    private void GiveBackMark()
    {
        if (HoldsMark)
            DownMark.Pool.I.Release(downMark);

        downMark = null;
    }

    private void OnAnimationEventAct(ActorObj target, string eventName)
    {
        if (!isTeleporting)
            return;

        if (eventName == "up")
        {
            UpStartTime = Time.Now;
            UpStartPos = Boss.ActorData.Pos;
            BossObj.CanCollidePlayer = false;
        }
        else if (eventName == "down")
        {
            Land();
        }
    }

    private void Land()
    {
        if (LandingPoint is { } point)
            BossObj.SetPos(point);

        BossObj.CanCollidePlayer = true;
        if (HoldsMark)
            downMark.End();
    }
}
