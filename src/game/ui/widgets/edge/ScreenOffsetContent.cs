/*
 * Compares the window's aspect with the standard ratio each frame and narrows the panel by the
 * excess, up to a limit per side. The panel and the scaler default to those found at creation.
 */
namespace Orvix.UI;

/// <summary>Insets a stretched panel from the sides of a window that is wider than 16:9.</summary>
public sealed class ScreenOffsetContent : Behaviour
{
    private const float Tolerance = 0.01f;

    [Bind(Optional = true)] private UIRect rectTransform;
    [Bind(Optional = true)] private CanvasScaler canvasScaler;
    [Bind(Optional = true)] private float offsetMax = 56;

    protected override void OnCreated()
    {
        rectTransform ??= SceneObject.Rect;
        canvasScaler ??= SceneObject.GetInParent<CanvasScaler>();
    }

    protected override void OnFrame()
    {
        float aspect = (float)Screen.Width / Screen.Height;
        // A portrait window is measured by its long side too; zero is left out because it cannot
        // be inverted.
        if (aspect is < 1 and not 0)
            aspect = 1 / aspect;

        float excess = aspect - CanvasLayout.StandardRatio;
        // Doubled for the two sides: with a reference width of 1920, an excess of 0.1 asks for
        // 192, is held to 56 and gives -112.
        float width = excess > 0 ? -2 * Math.Min(excess * canvasScaler.ReferenceSize.X, offsetMax) : 0;
        if (Math.Abs(width - rectTransform.SizeDelta.X) > Tolerance)
            rectTransform.SizeDelta = rectTransform.SizeDelta with { X = width };
    }
}
