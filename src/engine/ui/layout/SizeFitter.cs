namespace Orvix.Engine;

/// <summary>Sizes its rectangle to its content: its layout group's children, or its text or sprite.</summary>
[Requires(typeof(UIRect))]
public sealed class SizeFitter : Behaviour
{
    [Bind(Shorthand = "fit")]
    public Axes Axes { get; set; } = Axes.Height;

    internal bool Fits(int axis) => (Axes & (axis == 0 ? Axes.Width : Axes.Height)) != 0;

    protected override void OnActivated() => Layouts.MarkDirty(SceneObject);
}
