namespace Orvix;

/// <summary>A removed actor and the moment it was queued for recycling.</summary>
public readonly record struct ActorRecycleData(Actor actor, float markDirtyTime, int markDirtyFrame);
