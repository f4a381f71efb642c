/*
 * Builds screens from prefabs, keeps them by id, and works out which one is on top. Init has to
 * run first, because showing a screen and updating the layers both use the canvases it stores.
 * ShowUI reactivates or creates a screen, SortUI then sets the child order of the general screens,
 * and UpdateUILayer reads that order to assign sorting orders, choose TopUI and set the time
 * freeze. Prepare creates a screen under the same id but leaves it hidden, so that a later ShowUI
 * finds it.
 */
namespace Orvix.UI;

/// <summary>Owns one instance of every screen, stacks them, and pauses the game while a menu is on top.</summary>
public sealed partial class UIManager
{
    public readonly Dictionary<string, UIMain> UIContainer = [];
    /// <summary>
    /// Holds just the screens created for CanvasType.General, which are also in UIContainer. SortUI
    /// and CloseAllGeneralUI work from this subset, so they leave tip and transfer screens alone.
    /// </summary>
    public readonly Dictionary<string, UIMain> UIGeneralContainer = [];

    static UIManager() => Statics.Join(() => Instance = new UIManager());

    public static UIManager Instance { get; private set; } = new();

    public SceneObject GeneralCanvas { get; private set; }
    public SceneObject TipCanvas { get; private set; }
    public SceneObject TransferCanvas { get; private set; }
    public SceneObject[] Canvases { get; private set; }

    /// <summary>The only screen that takes hotkeys.</summary>
    public UIMain TopUI { get; private set; }

    public void Init(SceneObject gen, SceneObject tip, SceneObject transfer)
    {
        GeneralCanvas = gen;
        TipCanvas = tip;
        TransferCanvas = transfer;
        // The order must match the numeric values of CanvasType, because ShowUI and Prepare cast
        // that enum to an index into this array.
        Canvases = [gen, tip, transfer];
        SubscribeToGameEvents();
    }

    public T ShowUI<T>(CanvasType canvasType = CanvasType.General, SceneObject parent = null) where T : UIMain =>
        ShowUI<T>(typeof(T).Name, canvasType, parent);

    public T ShowUI<T>(string id, CanvasType canvasType, SceneObject parent) where T : UIMain
    {
        // For a screen that already exists, canvasType and parent are ignored: it stays on the
        // canvas it was created on.
        if (UIContainer.TryGetValue(id, out UIMain screen))
            screen.SceneObject.SetActive(true);
        else
            screen = CreateScreen<T>(id, canvasType, parent ?? Canvases[(int)canvasType]);

        // Sorting comes before the layer update, which reads the child order, and the event comes
        // last, so its listeners see the new TopUI.
        SortUI(screen);
        UpdateUILayer();
        EventHub.I.NotifyShowUI(id);
        return (T)screen;
    }

    /// <summary>True while a screen is made ahead: what it does when shown waits for its real showing.</summary>
    public static bool IsPreparing { get; private set; }

    /// <summary>Makes a screen ahead and hides it, so that its first showing does not wait for it to be made.</summary>
    public void Prepare<T>(CanvasType canvasType = CanvasType.General) where T : UIMain
    {
        string id = typeof(T).Name;
        if (UIContainer.ContainsKey(id))
            return;

        // A missing template makes CreateScreen throw; without the finally the flag would stay set
        // and later showings would be taken for preparations.
        IsPreparing = true;
        try
        {
            CreateScreen<T>(id, canvasType, Canvases[(int)canvasType]).SceneObject.SetActive(false);
        }
        finally
        {
            IsPreparing = false;
        }
    }

    public T LoadUIContent<T>(SceneObject parent) where T : UIContent => LoadUIContent<T>(typeof(T).Name, parent);

    public T LoadUIContent<T>(string id, SceneObject parent) where T : UIContent
    {
        SceneObject copy = AssetManager.LoadUIPrefabs(id, true, parent ?? GeneralCanvas);
        if (copy == null)
            return null;

        if (!copy.TryGet(out T content))
        {
            // The copy is already in the scene by now, so it is destroyed before null is returned;
            // CreateScreen turns that null into an exception.
            copy.DestroyNow();
            return null;
        }

        copy.SetActive(true);
        copy.LocalScale = Vector2.One;
        copy.LocalPosition = Vector2.Zero;
        copy.LocalRotation = 0;
        if (content is UIMain)
        {
            copy.Rect.AnchoredPosition = Vector2.Zero;
            copy.Rect.SizeDelta = Vector2.Zero;
        }

        return content;
    }

    /// <summary>The screen of that class, shown or hidden, or null if it was never shown.</summary>
    public T GetUIMain<T>() where T : UIMain
    {
        foreach (UIMain screen in UIContainer.Values)
        {
            if (screen is T match)
                return match;
        }

        return null;
    }

    public void CloseUI<T>() where T : UIMain
    {
        // Returning straight after the close ends the walk, so the dictionary may change during
        // CloseUI without breaking the enumeration.
        foreach (UIMain screen in UIContainer.Values)
        {
            if (screen is T && screen.IsShown)
            {
                screen.CloseUI();
                return;
            }
        }
    }

    public void CloseUI(UIMain screen) => screen.CloseUI();

    public void HideUI(UIMain screen)
    {
        screen.SceneObject.SetActive(false);
        UpdateUILayer();
    }

    public void CloseAllGeneralUI()
    {
        // Closing a screen can create another, so walk a copy.
        foreach (UIMain screen in UIGeneralContainer.Values.ToArray())
        {
            if (screen.IsShown)
                screen.CloseUI();
        }

        UpdateUILayer();
    }

    public void SortUI(UIMain lastOpen)
    {
        List<UIMain> screens = [.. UIGeneralContainer.Values];
        screens.Sort(new UIMain.SortingComparer(lastOpen));
        // A later place in the sorted list means a higher sibling index, which OrderGeneralScreens
        // treats as nearer the top.
        for (int i = 0; i < screens.Count; i++)
            screens[i].SceneObject.SiblingIndex = i;
    }

    public void UpdateUILayer()
    {
        // TopUI is worked out afresh: a general screen is picked first, a shown tip screen
        // replaces it, and a shown transfer screen replaces both. If nothing is shown TopUI stays
        // null, which the pattern below also counts as a reason to freeze time.
        TopUI = null;
        OrderGeneralScreens();
        OrderOverlays(TipCanvas);
        OrderOverlays(TransferCanvas);
        if (GameDriver.I != null)
            GameDriver.I.SetTimeFreeze(TopUI is not (UICombat or UIBase));
    }

    private T CreateScreen<T>(string id, CanvasType canvasType, SceneObject parent) where T : UIMain
    {
        T screen = LoadUIContent<T>(id, parent)
            ?? throw new InvalidOperationException($"The template of screen {id} is missing or has no {typeof(T).Name}.");
        // Add throws on a duplicate id, so callers look the id up first.
        UIContainer.Add(id, screen);
        if (canvasType == CanvasType.General)
            UIGeneralContainer.Add(id, screen);

        screen.AddUICanvas(parent.GetInParent<Canvas>(), canvasType);
        return screen;
    }

    private void OrderGeneralScreens()
    {
        // The walk goes on after the top screen is found, because each shown screen still needs
        // its sorting order. UITaskBrief gets one too but cannot become TopUI.
        for (int i = GeneralCanvas.Children.Count - 1; i >= 0; i--)
        {
            if (OrderIfShown(GeneralCanvas, i) is { } screen and not UITaskBrief)
                TopUI ??= screen;
        }
    }

    private void OrderOverlays(SceneObject canvas)
    {
        if (canvas == null)
            return;

        for (int i = canvas.Children.Count - 1; i >= 0; i--)
            TopUI = OrderIfShown(canvas, i) ?? TopUI;
    }

    private static UIMain OrderIfShown(SceneObject canvas, int index)
    {
        // A screen that opens another while it is being created has no canvas yet.
        if (!canvas.Children[index].TryGet(out UIMain screen) || !screen.IsShown || screen.Canvas == null)
            return null;

        screen.AjustCanvasSortingOrder(index);
        return screen;
    }
}
