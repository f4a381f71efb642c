namespace Orvix.Engine;

/// <summary>
/// An object's rectangle, hung between two anchors in its parent's rectangle; y points up. Its size and place
/// follow every change at once, so they can be read in the frame of creation.
/// </summary>
public sealed partial class UIRect : Behaviour
{
    private Vector2 m_AnchorMin = new(0.5f);
    private Vector2 m_AnchorMax = new(0.5f);
    private Vector2 m_Pivot = new(0.5f);
    private Vector2 m_AnchoredPosition;
    private Vector2 m_SizeDelta;

    // The size that was asked for, which a layout's own writes leave alone.
    private Vector2 m_OwnSize;

    public Vector2 AnchorMin
    {
        get => m_AnchorMin;
        set => Change(ref m_AnchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => m_AnchorMax;
        set => Change(ref m_AnchorMax, value);
    }

    /// <summary>The point of the rectangle, from 0 to 1, at which the object stands and about which it turns.</summary>
    public Vector2 Pivot
    {
        get => m_Pivot;
        set => Change(ref m_Pivot, value);
    }

    /// <summary>The pivot's offset from its place between the anchors.</summary>
    [Bind(Shorthand = "at")]
    public Vector2 AnchoredPosition
    {
        get => m_AnchoredPosition;
        set
        {
            m_AnchoredPosition = value;
            Refresh();
        }
    }

    /// <summary>The size less the distance between the anchors. In a layout, a side left at 0 is sized by its content.</summary>
    [Bind(Shorthand = "size")]
    public Vector2 SizeDelta
    {
        get => m_SizeDelta;
        set
        {
            if (value == m_SizeDelta)
                return;

            m_OwnSize.X = value.X == m_SizeDelta.X ? m_OwnSize.X : value.X;
            m_OwnSize.Y = value.Y == m_SizeDelta.Y ? m_OwnSize.Y : value.Y;
            Change(ref m_SizeDelta, value);
        }
    }

    /// <summary>The lower left corner's offset from the lower left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => m_AnchoredPosition - m_SizeDelta * m_Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The upper right corner's offset from the upper right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => OffsetMin + m_SizeDelta;
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>In the object's own space, so relative to the pivot.</summary>
    public Rect Rect { get; private set; }

    public float Width
    {
        get => Rect.Width;
        set => SizeDelta = m_SizeDelta with { X = value - AnchorSpan.X };
    }

    public float Height
    {
        get => Rect.Height;
        set => SizeDelta = m_SizeDelta with { Y = value - AnchorSpan.Y };
    }

    /// <summary>The upright box around it in the world.</summary>
    public Rect WorldBounds
    {
        get
        {
            Matrix3x2 matrix = SceneObject.LocalToWorld;
            Vector2 across = new Vector2(matrix.M11, matrix.M12) * Width, up = new Vector2(matrix.M21, matrix.M22) * Height;
            return Rect.FromCenter(SceneObject.ToWorld(Rect.Center), Vector2.Abs(across) + Vector2.Abs(up));
        }
    }

    private Rect ParentRect => SceneObject.Parent?.Rect?.Rect ?? default;

    private Vector2 AnchorSpan => ParentRect.Size * (m_AnchorMax - m_AnchorMin);

    private Vector2 AnchorPoint => ParentRect.Min + ParentRect.Size * m_AnchorMin + AnchorSpan * m_Pivot;

    public Vector2 ScreenToLocal(Vector2 screenPoint) => SceneObject.ToLocal(Canvas.ScreenToWorld(screenPoint));

    public Vector2 LocalToScreen(Vector2 localPoint)
    {
        Canvas.FitAll();
        Vector2 world = SceneObject.ToWorld(localPoint);
        return Camera.Main?.WorldToScreen(world) ?? world;
    }

    internal float OwnSize(int axis) => m_OwnSize[axis];

    internal bool Contains(Vector2 worldPoint, out Vector2 localPoint)
    {
        bool hasArea = Matrix3x2.Invert(SceneObject.LocalToWorld, out Matrix3x2 toLocal);
        localPoint = Vector2.Transform(worldPoint, toLocal);
        return hasArea && Rect.Contains(localPoint);
    }

    /// <summary>Sizes one side on behalf of a layout.</summary>
    internal void DriveSize(int axis, float size)
    {
        m_SizeDelta[axis] = size - AnchorSpan[axis];
        Refresh();
    }

    /// <summary>Places one side on behalf of a layout, measured from the parent's left or top edge.</summary>
    internal void Drive(int axis, float start, float size)
    {
        m_AnchorMin = m_AnchorMax = Vector2.UnitY;
        m_AnchoredPosition[axis] = axis == 0 ? start + size * m_Pivot.X : -start - size * (1 - m_Pivot.Y);
        DriveSize(axis, size);
    }

    internal void FollowPosition() => m_AnchoredPosition = SceneObject.LocalPosition - AnchorPoint;

    internal void Refresh()
    {
        SceneObject.Place(AnchorPoint + m_AnchoredPosition);
        Vector2 size = AnchorSpan + m_SizeDelta;
        var rect = new Rect(-size * m_Pivot, size);
        if (rect == Rect)
            return;

        Rect = rect;
        for (int i = 0; i < SceneObject.ChildList.Count; i++)
            SceneObject.ChildList[i].Rect?.Refresh();
        Layouts.MarkDirty(SceneObject);
    }

    private void Change(ref Vector2 member, Vector2 value)
    {
        member = value;
        Refresh();
    }

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        m_AnchoredPosition = min + (max - min) * m_Pivot;
        SizeDelta = max - min;
        Refresh();
    }
}
