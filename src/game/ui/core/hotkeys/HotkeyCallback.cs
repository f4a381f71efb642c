namespace Orvix.UI;

/// <summary>Watches one input and decides when a screen's action fires.</summary>
public abstract class HotkeyCallback
{
    /// <summary>A press that ends sooner is a tap.</summary>
    protected const float TapSeconds = 0.3f;

    /// <summary>Forgets a press in progress.</summary>
    public virtual void Clear() { }
}
