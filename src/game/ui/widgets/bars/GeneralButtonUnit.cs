namespace Orvix.UI;

/// <summary>The body of a hint.</summary>
public abstract class GeneralButtonUnit : Behaviour;
