namespace Orvix.Engine;

/// <summary>Gives a root canvas units of its own, so that screens are designed once for every window size.</summary>
[Requires(typeof(Canvas))]
public sealed class CanvasScaler : Behaviour
{
    public Vector2 ReferenceSize { get; set; } = new(960, 540);

    /// <summary>0 keeps the canvas as wide as the reference size, 1 as high.</summary>
    public float Match
    {
        get;
        set
        {
            field = value;
            if (IsRunning)
                SceneObject.Get<Canvas>()!.Fit();
        }
    } = 1f;

    internal Vector2 SizeFor(Vector2 pixels)
    {
        Vector2 pixelsPerUnit = pixels / ReferenceSize;
        return pixels / (MathF.Pow(pixelsPerUnit.X, 1 - Match) * MathF.Pow(pixelsPerUnit.Y, Match));
    }
}
