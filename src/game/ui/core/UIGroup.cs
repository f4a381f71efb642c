namespace Orvix.UI;

/// <summary>The drawing band of a screen: a higher group always lies above a lower one.</summary>
public enum UIGroup
{
    General,
    Task,
    Menu,
    Popup,
    Dummy,
}
