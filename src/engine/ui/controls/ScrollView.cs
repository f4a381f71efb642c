namespace Orvix.Engine;

/// <summary>Moves a content inside a viewport by drag, wheel and inertia, and keeps it in range on its enabled axes.</summary>
[Requires(typeof(UIRect))]
public sealed class ScrollView : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private const float UnitsPerNotch = 48f;

    // Speed falls to 1/e in this time, so a glide covers its starting speed times this.
    private const float GlideSeconds = 0.12f;
    private const float RestingSpeed = 1f;

    private static readonly List<ScrollView> s_Running = [];

    private Vector2 m_GrabOffset;
    private Vector2 m_Reported;
    private bool m_Dragging;

    /// <summary>A child of the viewport.</summary>
    [Bind]
    public UIRect Content { get; set; } = null!;

    /// <summary>By default the content's parent.</summary>
    public UIRect Viewport
    {
        get => field ?? Content.SceneObject.Parent!.Rect!;
        set;
    }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    public Scrollbar? VerticalBar { get; set; }

    /// <summary>Canvas units a second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Raised before drawing, with the content's anchored position, whenever anything has moved it.</summary>
    public Signal<Vector2> Scrolled { get; } = new();

    /// <summary>How far the content is larger than the viewport.</summary>
    internal Vector2 Overflow => Vector2.Max(Content.Rect.Size - Viewport.Rect.Size, Vector2.Zero);

    /// <summary>How much of the content lies above the viewport.</summary>
    internal float HiddenAbove
    {
        get => Content.SceneObject.LocalPosition.Y + Content.Rect.YMax - Viewport.Rect.YMax;
        set => Content.AnchoredPosition += new Vector2(0f, value - HiddenAbove);
    }

    private Vector2 Freedom => new(Horizontal ? 1f : 0f, Vertical ? 1f : 0f);

    public void ScrollToStart()
    {
        Velocity = Vector2.Zero;
        Content.AnchoredPosition *= Vector2.One - Freedom;
    }

    public void OnBeginDrag(PointerEvent e)
    {
        m_Dragging = true;
        m_GrabOffset = Content.AnchoredPosition - Viewport.ScreenToLocal(e.Position);
    }

    public void OnDrag(PointerEvent e)
    {
        if (m_Dragging)
            Content.AnchoredPosition += (Viewport.ScreenToLocal(e.Position) + m_GrabOffset - Content.AnchoredPosition) * Freedom;
    }

    public void OnEndDrag(PointerEvent e) => m_Dragging = false;

    public bool OnScroll(Vector2 notches)
    {
        // A plain wheel also turns a view that only moves sideways.
        Vector2 push = (Vertical ? -notches : new Vector2(notches.Y - notches.X, 0f)) * Freedom;
        if (push * Overflow == Vector2.Zero)
            return false;

        Velocity += push * UnitsPerNotch / GlideSeconds;
        return true;
    }

    internal static void Reset() => s_Running.Clear();

    internal static void SettleAll()
    {
        using var views = ScratchList<ScrollView>.Rent();
        views.Items.AddRange(s_Running);
        foreach (ScrollView view in views.Items)
        {
            try
            {
                view.Settle();
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    protected override void OnCreated() => VerticalBar?.View = this;

    protected override void OnActivated() => s_Running.Add(this);

    protected override void OnDeactivated()
    {
        s_Running.Remove(this);
        (m_Dragging, Velocity) = (false, Vector2.Zero);
    }

    private void Settle()
    {
        if (!m_Dragging)
            Glide();
        KeepInRange();
        if (m_Dragging && Time.Delta > 0f)
            Velocity = Vector2.Lerp(Velocity, (Content.AnchoredPosition - m_Reported) / Time.Delta, 0.5f);

        VerticalBar?.Follow();
        if (Content.AnchoredPosition == m_Reported)
            return;

        m_Reported = Content.AnchoredPosition;
        Scrolled.Raise(m_Reported);
    }

    private void Glide()
    {
        if (Velocity == Vector2.Zero)
            return;

        float kept = Velocity.Length() < RestingSpeed ? 0f : MathF.Exp(-Time.Delta / GlideSeconds);
        Content.AnchoredPosition += Velocity * Freedom * GlideSeconds * (1f - kept);
        Velocity *= kept;
    }

    private void KeepInRange()
    {
        const float Tolerance = 0.001f;

        // A content that is smaller than the viewport counts as grown to it about its pivot.
        Rect view = Viewport.Rect;
        Vector2 size = Vector2.Max(Content.Rect.Size, view.Size);
        Vector2 min = Content.SceneObject.LocalPosition - size * Content.Pivot;
        Vector2 correction = (Vector2.Min(Vector2.Max(min, view.Max - size), view.Min) - min) * Freedom;
        if (correction.Length() < Tolerance)
            return;

        Content.AnchoredPosition += correction;
        Velocity = Vector2.Zero;
    }
}
