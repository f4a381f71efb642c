/*
 * Applies one highlight state to up to three targets, a colour, a sprite and a sign object, and
 * tells listeners about it. Each Set method stores its target and turns on the matching switch,
 * and UpdateHighlight then acts on the switches that are on. The setters return the component so
 * that calls can be chained.
 */
namespace Orvix.UI;

/// <summary>Switches an object between a normal and a highlighted look.</summary>
public class Highlightable : Behaviour
{
    [Bind(Optional = true)] public Graphic Graphic;
    [Bind(Optional = true)] public bool colorSwitch;
    [Bind(Optional = true)] public Color highlightColor;
    [Bind(Optional = true)] public Color normalColor;
    [Bind(Optional = true)] public Image Image;
    [Bind(Optional = true)] public bool spriteSwitch;
    [Bind(Optional = true)] public Sprite highlightSprite;
    [Bind(Optional = true)] public Sprite normalSprite;
    [Bind(Optional = true)] public SceneObject SignObj;
    [Bind(Optional = true)] public bool gameObjectSwitch;

    public Signal<bool> OnHighlight { get; } = new();

    /// <summary>
    /// Adds the component on first use, so later calls for the same object share its listeners and
    /// targets.
    /// </summary>
    public static Highlightable Get(Behaviour component) => component.SceneObject.GetOrAdd<Highlightable>();

    public Highlightable AddHighlightListener(Action<bool> callback)
    {
        OnHighlight.Add(callback);
        return this;
    }

    /// <summary>
    /// There is one colour target per component: a second call replaces the first. The new look
    /// appears at the next UpdateHighlight.
    /// </summary>
    public Highlightable SetHighlightColor(Graphic graphic, Color highlight, Color normal)
    {
        (Graphic, highlightColor, normalColor, colorSwitch) = (graphic, highlight, normal, true);
        return this;
    }

    public Highlightable SetHighlightSprite(Image image, Sprite highlight, Sprite normal)
    {
        (Image, highlightSprite, normalSprite, spriteSwitch) = (image, highlight, normal, true);
        return this;
    }

    public Highlightable SetHighlightSignObj(SceneObject sign)
    {
        (SignObj, gameObjectSwitch) = (sign, true);
        return this;
    }

    /// <summary>
    /// Listeners run before the switches, so a colour or sprite that a listener sets on the same
    /// target is overwritten here.
    /// </summary>
    public virtual void UpdateHighlight(bool b)
    {
        OnHighlight.Raise(b);
        if (colorSwitch)
            Graphic.Color = b ? highlightColor : normalColor;

        if (spriteSwitch)
            Image.Sprite = b ? highlightSprite : normalSprite;

        if (gameObjectSwitch)
            SignObj.SetActive(b);
    }
}
