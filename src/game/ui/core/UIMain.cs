namespace Orvix.UI;

/// <summary>The base of every screen: its own canvas, its close operation, and hotkeys that run only while it is on top.</summary>
public partial class UIMain : UIContent
{
    /// <summary>The sorting orders between two screens are left to a screen's inner layers.</summary>
    public const int SortingOrderStep = 10;

    [Bind(Optional = true)] protected UIGroup m_UIGroup;

    protected Canvas m_Canvas;
    protected CanvasType m_CanvasType;
    protected bool EnabledLastFrame;
    protected bool TopLastFrame;
    protected bool LastFrameInputEnable;

    public UIGroup UIGroup => m_UIGroup;

    public Canvas Canvas => m_Canvas;

    public bool IsShown => SceneObject.ActiveSelf;

    /// <summary>Looks at the previous frame, so that a screen never reacts to the key that opened it.</summary>
    public virtual bool InputEnable => EnabledLastFrame && TopLastFrame;

    public virtual void CloseUI()
    {
        if (IsShown)
            UIManager.Instance.HideUI(this);
    }

    public void AddUICanvas(Canvas parent, CanvasType canvasType)
    {
        m_Canvas = SceneObject.GetOrAdd<Canvas>();
        m_Canvas.SortingLayer = parent.SortingLayer;
        m_CanvasType = canvasType;
    }

    public virtual void AjustCanvasSortingOrder(int i) => m_Canvas.SortingOrder = SortingOrderStep * i;

    public T GetCom<T>() where T : Component => GameCore.I.Get<T>();

    /// <summary>
    /// Shows key hints only while this screen is on top: beneath a dialogue or another screen their keys go elsewhere,
    /// and a bar left standing would read as the way out of what lies over it.
    /// </summary>
    protected void ShowWhileOnTop(params ReadOnlySpan<SceneObject> hints) => ShowHints(IsTop, hints);

    protected bool IsTop => UIManager.Instance.TopUI == this;

    protected static void ShowHints(bool shown, params ReadOnlySpan<SceneObject> hints)
    {
        foreach (SceneObject hint in hints)
        {
            if (hint != null && hint.ActiveSelf != shown)
                hint.SetActive(shown);
        }
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (InputEnable != LastFrameInputEnable)
        {
            ClearHotkeyCallback();
            LastFrameInputEnable = InputEnable;
        }

        UpdateInput();
    }

    protected override void OnLateFrame()
    {
        EnabledLastFrame = true;
        TopLastFrame = UIManager.Instance.TopUI == this;
        LastFrameInputEnable = InputEnable;
    }

    protected override void OnDeactivated()
    {
        EnabledLastFrame = false;
        ClearHotkeyCallback();
    }

    /// <summary>Orders screens from the bottom up: by group, the one just opened last in its group, hidden ones after all.</summary>
    public sealed class SortingComparer(UIMain lastOpen) : IComparer<UIMain>
    {
        private readonly UIMain m_LastOpen = lastOpen;

        public int Compare(UIMain x, UIMain y)
        {
            if (x == y)
                return 0;

            if (!x.IsShown || !y.IsShown)
                return y.IsShown.CompareTo(x.IsShown);

            if (x.UIGroup != y.UIGroup)
                return x.UIGroup.CompareTo(y.UIGroup);

            if (x == m_LastOpen || y == m_LastOpen)
                return x == m_LastOpen ? 1 : -1;

            return x.Canvas.SortingOrder.CompareTo(y.Canvas.SortingOrder);
        }
    }
}
