namespace Orvix.UI;

/// <summary>The screen that would edit a translation; nothing opens it.</summary>
public class UIModEditor : UIMain;
