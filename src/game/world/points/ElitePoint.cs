namespace Orvix;

/// <summary>Marks a place where the elite of an elite level may appear.</summary>
public class ElitePoint : Behaviour;
