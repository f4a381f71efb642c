namespace Orvix.Engine;

/// <summary>Changes what an object asks of the layout that it is in.</summary>
[Requires(typeof(UIRect))]
public sealed class LayoutElement : Behaviour
{
    /// <summary>The layout leaves it where its own anchors put it.</summary>
    [Bind(Shorthand = "floating")]
    public bool IgnoreLayout { get; set; }

    public float MinWidth
    {
        get;
        set => Change(ref field, value);
    }

    public float MinHeight
    {
        get;
        set => Change(ref field, value);
    }

    public float MaxWidth { get; set; } = float.PositiveInfinity;

    public float MaxHeight { get; set; } = float.PositiveInfinity;

    /// <summary>Its shares of the width and height that are left over.</summary>
    [Bind(Shorthand = "flex")]
    public Vector2 Flexible { get; set; }

    internal LayoutSize Adjust(LayoutSize size, int axis)
    {
        float max = axis == 0 ? MaxWidth : MaxHeight;
        float min = MathF.Min(MathF.Max(size.Min, axis == 0 ? MinWidth : MinHeight), max);

        if (Flexible[axis] <= 0f)
            return new LayoutSize(min, Math.Clamp(size.Preferred, min, max));

        // A flexible side grows to its limit; without one it takes only what the others leave, and never squeezes them.
        return float.IsFinite(max) ? new LayoutSize(min, max) : new LayoutSize(min, min, Flexible[axis]);
    }

    private void Change(ref float member, float value)
    {
        if (member == value)
            return;

        member = value;
        Layouts.MarkDirty(SceneObject);
    }
}
