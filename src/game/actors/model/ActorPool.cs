namespace Orvix;

/// <summary>Keeps the logic actors of ordinary monsters and summons between spawns.</summary>
public sealed class ActorPool() : ItemPool<Actor>(() => new Actor(), onRelease: actor => actor.OnRelease(), capacity: 256);
