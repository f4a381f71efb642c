/*
 * Fits the view to the screen and moves the camera. SetCamera works out the viewport and reference
 * size at creation, on the resolution event, and when OnFrame sees another screen size. Follow
 * runs on each late frame and whenever Target is set. A null Target raises NotFollow, which is how
 * FixPosition and MoveTo take the camera away from the player until FollowPlayer gives it back.
 * Scripted moves go through Run, which keeps the running tween in m_Tween so that it can be
 * paused, resumed or killed.
 */
namespace Orvix;

/// <summary>The world's camera: a view of fixed height that follows the player inside the map, on the pixel grid.</summary>
public class Camera2D : Behaviour
{
    public const float screenWidth = 30f;
    public const float screenHeight = 16.875f;
    public const float standardRatio = 16f / 9f;
    public const float maxRatio = 64f / 27f;
    public const float minRatio = 4f / 3f;
    public const float standardWidth = 960f;
    public const float maxWidth = 1280f;
    public const float standardHeight = 540f;

    private const float PixelsPerUnit = 32f;
    /// <summary>
    /// Compared with a squared distance, so it means 0.00001 units, far less than one pixel step of
    /// 1/32.
    /// </summary>
    private const float LeastMoveSquared = 1e-10f;

    public static Camera2D Instance;
    public static bool NotFollow;

    /// <summary>Runs whenever following moves the camera.</summary>
    public static Action OnMove;

    /// <summary>Where the camera's centre may be.</summary>
    public Rect m_MoveRect;

    /// <summary>Kept for the camera object's settings; no move reads it.</summary>
    public float m_CameraMoveScale = 1f;

    [Bind(Optional = true)] private float m_TransDuration = 1f;
    [Bind(Optional = true)] private float m_TransDistance = 3f;
    private SceneObject target;
    private Tween m_Tween;
    private Camera m_Camera;
    private int lastScreenWidth;
    private int lastScreenHeight;

    static Camera2D() => Statics.Join(() =>
    {
        Instance = null;
        NotFollow = false;
        OnMove = null;
    });

    /// <summary>The screen's size in reference pixels, which the interface scales with.</summary>
    public float SimWidth { get; set; }

    public float SimHeight { get; set; }

    /// <summary>
    /// The smaller ratio wins, so the reference area fits on both axes: 1024x768 has a SimWidth of
    /// 960 and gives min(1.067, 1.422) = 1.067.
    /// </summary>
    public float SimScale => Math.Min(Screen.Width / SimWidth, Screen.Height / SimHeight);

    public Camera Camera
    {
        get => m_Camera ??= SceneObject.Get<Camera>();
        set => m_Camera = value;
    }

    public SceneObject Target
    {
        get => target;
        set
        {
            target = value;
            NotFollow = value == null;
            // Moves the camera at once instead of waiting for the late frame; with a null target
            // it returns without moving.
            Follow();
        }
    }

    /// <summary>
    /// Without a current player this sets a null Target, so the camera stays put until a target is
    /// set again.
    /// </summary>
    public void FollowPlayer() => Target = MapScene.CurPlayerObj?.SceneObject;

    public void FixPosition() => Target = null;

    public void FixPosition(float x, float y) => FixPosition(new Vector2(x, y));

    public void FixPosition(Vector2 pos)
    {
        // Must let go of the target, or the next late frame would pull the camera back to it.
        Target = null;
        SceneObject.Position = Clamp(pos);
    }

    public void MoveTo(float x, float y, float t, Action cb)
    {
        Target = null;
        Run(Tween.Move(SceneObject, Clamp(new Vector2(x, y)), t), cb);
    }

    public void PlayArriveBattleScene()
    {
        Vector2 rest = SceneObject.Position;
        // Starts below the resting place and rises back to it: with a distance of 3, a camera
        // resting at Y 10 jumps to 7 and climbs to 10.
        SceneObject.Position = rest with { Y = rest.Y - m_TransDistance };
        Run(Tween.MoveY(SceneObject, rest.Y, m_TransDuration), null);
    }

    public void PlayLeaveBattleScene() =>
        Run(Tween.MoveY(SceneObject, SceneObject.Position.Y + m_TransDistance, m_TransDuration), null);

    public void KillUncompletedTween()
    {
        m_Tween?.Kill();
        m_Tween = null;
    }

    protected override void OnCreated()
    {
        Instance = this;
        SetCamera();
        EventHub.I.OnScreenResolutionChanged += SetCamera;
        EventHub.I.OnGameFreeze += OnGameFreeze;
    }

    protected override void OnDestroyed()
    {
        EventHub.I.OnScreenResolutionChanged -= SetCamera;
        EventHub.I.OnGameFreeze -= OnGameFreeze;
    }

    protected override void OnFrame()
    {
        if (Screen.Width != lastScreenWidth || Screen.Height != lastScreenHeight)
            SetCamera();
    }

    protected override void OnLateFrame() => Follow();

    /// <summary>
    /// Rounds down to a whole pixel, also below zero: 1.05 becomes 33/32 = 1.03125 and -0.01
    /// becomes -1/32.
    /// </summary>
    private static float Snap(float units) => MathF.Floor(PixelsPerUnit * units) / PixelsPerUnit;

    private void SetCamera()
    {
        // Remembers the size handled here, which OnFrame compares with to notice the next change.
        lastScreenWidth = Screen.Width;
        lastScreenHeight = Screen.Height;
        float aspect = (float)lastScreenWidth / lastScreenHeight;
        SimHeight = standardHeight;
        Camera.HalfHeight = screenHeight / 2f;
        if (aspect > maxRatio)
        {
            // Too wide a screen gets bars at the sides: 3840x1080 has a ratio of 3.556, so the
            // view takes 0.667 of the width and starts at 0.167.
            float width = maxRatio / aspect;
            Camera.Viewport = new Rect((1f - width) / 2f, 0f, width, 1f);
            SimWidth = maxWidth;
        }
        else if (aspect < standardRatio)
        {
            // Too narrow a screen gets bars above and below: 1024x768 gives a height of 0.75 that
            // starts at 0.125.
            float height = aspect / standardRatio;
            Camera.Viewport = new Rect(0f, (1f - height) / 2f, 1f, height);
            SimWidth = standardWidth;
        }
        else
        {
            Camera.Viewport = new Rect(0f, 0f, 1f, 1f);
            // In between, the reference width grows with the screen: 2400x1080 gives 2400 * 540 /
            // 1080 = 1200.
            SimWidth = lastScreenWidth * standardHeight / lastScreenHeight;
        }
    }

    private Vector2 Clamp(Vector2 pos) => Vector2.Clamp(pos, m_MoveRect.Min, m_MoveRect.Max);

    private void Follow()
    {
        if (NotFollow || !target.Exists())
            return;

        Vector2 inside = Clamp(target.Position);
        var snapped = new Vector2(Snap(inside.X), Snap(inside.Y));
        if (Vector2.DistanceSquared(snapped, SceneObject.Position) < LeastMoveSquared)
            return;

        SceneObject.Position = snapped;
        OnMove?.Invoke();
    }

    private void Run(Tween tween, Action cb)
    {
        m_Tween = tween;
        tween.WithEase(Ease.Linear).OnComplete(() =>
        {
            // A later Run may have stored another tween by now, and that one must stay recorded.
            if (m_Tween == tween)
                m_Tween = null;
            cb?.Invoke();
        });
    }

    private void OnGameFreeze(bool freeze)
    {
        if (freeze)
            m_Tween?.Pause();
        else
            m_Tween?.Resume();
    }
}
