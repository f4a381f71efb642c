/*
 * Drives the candle and flames of a cake from its animators. When the cake enters its idle state,
 * IdleStart shows the parts, lets the flames sink and stretches the candle clip over the remaining
 * time; OnAttack starts the burst, and the end of the candle's burst state hides everything.
 * ShowCandle is the common reset for showing, hiding and pooling, and it relies on the rest
 * positions that OnCreated records.
 */
namespace Orvix;

/// <summary>The cake's scene object, whose candles burn down over exactly the time it has left.</summary>
public sealed class BirthdayCake : ActorObj
{
    private const string effectAniName = "idle";
    private const string BurstAniName = "skill";

    [Bind(Optional = true)] public float LFireMoveLenth = 0.5f;
    [Bind(Optional = true)] public float SFireMoveLenth = 0.5f;
    [Bind] public SceneObject FireLObj;
    [Bind] public SceneObject FireSObj;
    [Bind] public SceneObject CandleObj;
    [Bind] public Animator HappyBirthdayFireLAinmator;
    [Bind] public Animator HappyBirthdayFireSAnimator;
    [Bind] public Animator CandleAnimator;
    [Bind] public Animator CakeAniamtor;

    /// <summary>Seconds that the candles burn.</summary>
    public float RealTime;

    private Vector2 FireLObjOrlPos;
    private Vector2 FireSObjOrlPos;
    private float CandleIdleLeth;
    private Tween m_LargeFlameSink;
    private Tween m_SmallFlameSink;

    public void PlayAni(float realTime) => RealTime = realTime;

    public void IdleStart()
    {
        ShowCandle(true);
        // The time left on the duration component wins; the value given to PlayAni counts only
        // when there is no such component.
        RealTime = GetPropertyComponent<DurationComponent>()?.LeftTime ?? RealTime;
        m_LargeFlameSink = Tween.MoveY(FireLObj, FireLObj.Position.Y - LFireMoveLenth, RealTime);
        m_SmallFlameSink = Tween.MoveY(FireSObj, FireSObj.Position.Y - SFireMoveLenth, RealTime);
        // Slows the clip to fit: 2 seconds of animation over 10 seconds of burning gives speed
        // 0.2. With no time left, the normal speed avoids a division by zero.
        CandleAnimator.Speed = RealTime > 0 ? CandleIdleLeth / RealTime : 1;
    }

    public void OnAttack()
    {
        // Undoes the stretching from IdleStart, which would otherwise slow down whatever the
        // candle plays next.
        CandleAnimator.Speed = 1;
        HappyBirthdayFireLAinmator.Play(BurstAniName);
        HappyBirthdayFireSAnimator.Play(BurstAniName);
        CakeAniamtor.Play(BurstAniName);
        Log.Info($"candle end {GameDriver.I.FrameCount}");
    }

    public void CandleSkillEnd() => ShowCandle(false);

    public void ShowCandle(bool show)
    {
        // A cake eaten early would leave its flames sinking into the next one.
        m_LargeFlameSink?.Kill();
        m_SmallFlameSink?.Kill();
        // Flames get two steps and the candle one, so the flames are drawn over the candle and
        // both over the cake.
        Show(FireLObj, show, 2);
        Show(FireSObj, show, 2);
        Show(CandleObj, show, 1);
        // Done after the tweens are killed, so nothing moves the flames away again and each burn
        // starts from the same height.
        FireLObj.LocalPosition = FireLObjOrlPos;
        FireSObj.LocalPosition = FireSObjOrlPos;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // First throws if the controller has no clip of this name, so each candle needs one.
        CandleIdleLeth = CandleAnimator.Controller.Clips.First(clip => clip.Name == effectAniName).Length;
        CakeAniamtor.Regist(AnimatorStateBehaviour.StateType.OnStateEnter, OnCakeStateEnter);
        CandleAnimator.Regist(AnimatorStateBehaviour.StateType.OnStateExit, OnCandleStateExit);
        // Must come before ShowCandle, which writes these positions back; otherwise the flames
        // would jump to their parent's origin.
        FireLObjOrlPos = FireLObj.LocalPosition;
        FireSObjOrlPos = FireSObj.LocalPosition;
        ShowCandle(false);
    }

    protected override void OnReleaseInside()
    {
        base.OnReleaseInside();
        ShowCandle(false);
    }

    private void Show(SceneObject part, bool show, int stepsAboveCake)
    {
        part.SetActive(show);
        part.Get<SpriteRenderer>().SortingOrder = AniSR.SortingOrder + stepsAboveCake;
    }

    private void OnCakeStateEnter(AnimatorStateInfo state, int layer)
    {
        if (state.IsName(effectAniName))
            IdleStart();
    }

    private void OnCandleStateExit(AnimatorStateInfo state, int layer)
    {
        if (state.IsName(BurstAniName))
            CandleSkillEnd();
    }
}
