namespace Orvix.UI;

/// <summary>Marks an object that holds the display state of a gene icon.</summary>
public sealed class GeneIconStateData : Behaviour;
