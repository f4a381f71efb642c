/*
 * Fits the panel at creation and again every frame, so a resized window is followed without an
 * event. Fit compares the window's ratio with two limits and sets the panel's size in canvas
 * units, which Width and Height read back. It also stores the covered pixels, centred in the
 * window, in CanvasRect.
 */
namespace Orvix.UI;

/// <summary>Fits the panel that holds the screens to the window: 960 by 540, widening up to 1280, with bars beyond.</summary>
public sealed class CanvasLayout : Behaviour
{
    public const float StandardWidth = 960;
    public const float StandardHeight = 540;
    public const float MaxWidth = 1280;
    public const float MaxHeight = 720;
    public const float StandardRatio = 16f / 9;
    public const float MaxRatio = MaxWidth / StandardHeight;
    public const float MinRatio = 4f / 3;

    private UIRect m_Rect;
    private Canvas m_Canvas;
    private CanvasScaler m_CanvasScaler;
    private UIRect m_CanvasRect;

    public float Width => m_Rect.SizeDelta.X;

    public float Height => m_Rect.SizeDelta.Y;

    /// <summary>The part of the window, in pixels, that the panel covers.</summary>
    public Rect CanvasRect { get; private set; }

    protected override void OnCreated()
    {
        m_Rect = SceneObject.Rect;
        m_Canvas = SceneObject.GetInParent<Canvas>().Root;
        m_CanvasScaler = m_Canvas.SceneObject.Get<CanvasScaler>();
        m_CanvasRect = m_Canvas.SceneObject.Rect;
        Fit();
    }

    protected override void OnFrame() => Fit();

    private void Fit()
    {
        Vector2 window = new(Screen.Width, Screen.Height);
        float ratio = window.X / window.Y;
        Vector2 covered = window;
        m_CanvasScaler.Match = ratio < StandardRatio ? 0 : 1;
        if (ratio > MaxRatio)
        {
            m_Rect.SizeDelta = new Vector2(MaxWidth, StandardHeight);
            // A 3440 by 1080 window has a ratio of 3.19, above 2.37, so 1080 * 1280 / 540 = 2560
            // pixels are covered and each side bar is 440 wide.
            covered.X = window.Y * MaxWidth / StandardHeight;
        }
        else if (ratio < StandardRatio)
        {
            m_Rect.SizeDelta = new Vector2(StandardWidth, StandardHeight);
            // At 1024 by 768 the width sets the scale: 1024 / 960 * 540 = 576 pixels are covered,
            // with bars of 96 above and below.
            covered.Y = window.X / StandardWidth * StandardHeight;
        }
        else
        {
            m_Rect.SizeDelta = m_CanvasRect.Rect.Size;
        }

        Vector2 corner = window / 2 - covered / 2;
        CanvasRect = new Rect(corner.X, corner.Y, covered.X, covered.Y);
    }
}
