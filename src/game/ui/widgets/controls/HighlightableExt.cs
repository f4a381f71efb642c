/*
 * Lets highlight calls start from a component by finding or adding the Highlightable on its scene
 * object and forwarding to it. Calls on several components of one object therefore configure the
 * same Highlightable.
 */
namespace Orvix.UI;

/// <summary>Makes any interface component highlightable.</summary>
public static class HighlightableExt
{
    public static Highlightable AddHighlightListener(this Behaviour component, Action<bool> callback) =>
        Highlightable.Get(component).AddHighlightListener(callback);

    /// <summary>
    /// The graphic serves twice, as the way to the host object and as the target that gets
    /// recoloured.
    /// </summary>
    public static Highlightable SetHighlightColor(this Graphic graphic, Color highlight, Color normal) =>
        Highlightable.Get(graphic).SetHighlightColor(graphic, highlight, normal);

    public static Highlightable SetHighlightSprite(this Image image, Sprite highlight, Sprite normal) =>
        Highlightable.Get(image).SetHighlightSprite(image, highlight, normal);

    public static Highlightable SetHighlightSignObj(this Behaviour component, SceneObject sign) =>
        Highlightable.Get(component).SetHighlightSignObj(sign);
}
