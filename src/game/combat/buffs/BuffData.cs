namespace Orvix;

/// <summary>A new buff with the layers that it was given.</summary>
public readonly record struct BuffData(ActorBuff buff, List<BuffLayer> layers);
