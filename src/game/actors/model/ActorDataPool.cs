namespace Orvix;

/// <summary>Keeps the numbers of recycled actors between spawns.</summary>
public sealed class ActorDataPool() : ItemPool<ActorData>(() => new ActorData(), onRelease: data => data.OnRelease(), capacity: 256);
