namespace Orvix.Engine;

/// <summary>Lays out what has changed, once a frame before drawing: all widths first, since heights depend on them.</summary>
public static class Layouts
{
    // One layout can resize another below it; layouts that keep resizing each other wait for the next frame.
    private const int MaxRounds = 8;

    private static readonly List<SceneObject> s_Dirty = [];
    private static SceneObject? s_Rebuilding;

    public static bool IsRebuilding => s_Rebuilding != null;

    /// <summary>Asks for a rebuild of the layout that the object takes part in, if any.</summary>
    public static void MarkDirty(SceneObject changed)
    {
        if (!changed.ActiveInHierarchy)
            return;

        SceneObject root = changed;
        while (root.Parent != null && GroupOf(root.Parent) != null && TakesPart(root))
            root = root.Parent;

        if (root != s_Rebuilding && (GroupOf(root) != null || root.Get<SizeFitter>() != null) && !s_Dirty.Contains(root))
            s_Dirty.Add(root);
    }

    /// <summary>Brings every layout up to date at once, for code that needs to read the result.</summary>
    public static void RebuildNow()
    {
        for (int round = 0; round < MaxRounds && s_Dirty.Count > 0 && !IsRebuilding; round++)
        {
            using var roots = ScratchList<SceneObject>.Rent();
            roots.Items.AddRange(s_Dirty);
            s_Dirty.Clear();
            foreach (SceneObject root in roots.Items)
            {
                if (root.ActiveInHierarchy)
                    Rebuild(root);
            }
        }
    }

    /// <summary>What a rectangle asks for: its own size if it has one, else its content's, as far as a layout element allows.</summary>
    public static LayoutSize SizeOf(UIRect rect, int axis)
    {
        SceneObject owner = rect.SceneObject;
        LayoutSize size = IsFixed(rect, axis) ? new LayoutSize(rect.OwnSize(axis), rect.OwnSize(axis))
            : GroupOf(owner)?.Measured(axis) ?? new LayoutSize(0f, owner.Get<Graphic>()?.PreferredSize(axis) ?? 0f);
        return owner.Get<LayoutElement>()?.Adjust(size, axis) ?? size;
    }

    internal static bool IsFixed(UIRect rect, int axis) => rect.OwnSize(axis) > 0f && !Fits(rect.SceneObject, axis);

    internal static bool TakesPart(SceneObject child) =>
        child is { ActiveSelf: true, Rect: not null } && child.Get<LayoutElement>() is not { IgnoreLayout: true };

    internal static void Reset()
    {
        s_Dirty.Clear();
        s_Rebuilding = null;
    }

    private static LayoutGroup? GroupOf(SceneObject node) => node.Get<LayoutGroup>() is { Enabled: true } group ? group : null;

    private static bool Fits(SceneObject node, int axis) => node.Get<SizeFitter>() is { Enabled: true } fitter && fitter.Fits(axis);

    private static void Rebuild(SceneObject root)
    {
        s_Rebuilding = root;
        try
        {
            for (int axis = 0; axis < 2; axis++)
            {
                Measure(root, axis);
                if (Fits(root, axis))
                    root.Rect!.DriveSize(axis, SizeOf(root.Rect, axis).Preferred);
                Arrange(root, axis);
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }

        s_Rebuilding = null;
    }

    private static void Measure(SceneObject node, int axis)
    {
        if (GroupOf(node) is not LayoutGroup group)
            return;

        foreach (UIRect child in group.CollectChildren())
            Measure(child.SceneObject, axis);
        group.RunMeasure(axis);
    }

    private static void Arrange(SceneObject node, int axis)
    {
        if (GroupOf(node) is not LayoutGroup group)
            return;

        group.RunArrange(axis);
        foreach (UIRect child in group.CollectChildren())
            Arrange(child.SceneObject, axis);
    }
}
