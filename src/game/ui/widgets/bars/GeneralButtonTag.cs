/*
 * Passes captions and long-press progress from the bar down to the objects beneath this hint,
 * while the bar decides from its kind and input mode whether it shows.
 */
namespace Orvix.UI;

/// <summary>One hint of a bar: a kind of button in one input mode.</summary>
public sealed class GeneralButtonTag : InputModeTag
{
    [Bind] public BtnType BtnType;

    /// <summary>
    /// Looked up on each use and null while the hint is inactive, so the fill calls below do
    /// nothing on a hidden one.
    /// </summary>
    private GeneralButtionHintIcon ShownIcon =>
        SceneObject.ActiveInHierarchy ? SceneObject.GetInChildren<GeneralButtionHintIcon>() : null;

    public void SetText(string text, GeneralButtonText.VisableMask visableMask = GeneralButtonText.VisableMask.All)
    {
        foreach (GeneralButtonText caption in SceneObject.GetAllInChildren<GeneralButtonText>(true))
            caption.SetText(text, visableMask);
    }

    public void StartFillAni(float start, float total) => ShownIcon?.StartLongpress(start, total);

    public void ClearFillAni() => ShownIcon?.ClearLongpress();
}
