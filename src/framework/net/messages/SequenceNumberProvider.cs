namespace Quarn;

/// <summary>Hands out the numbers that tie a response to its request.</summary>
public delegate long SequenceNumberProvider();
