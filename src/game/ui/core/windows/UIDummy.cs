namespace Orvix.UI;

/// <summary>An empty screen that, by being on top, takes all input and freezes the game.</summary>
public sealed class UIDummy : UIMain;
