namespace Orvix;

/// <summary>One cached shape query: what was asked, when, and the objects that it found.</summary>
public readonly record struct MapCheckResult(
    MapCheckType type,
    Vector2 position,
    Vector2 direction,
    float param1,
    float param2,
    Delegate filter,
    int frameCount,
    int fixedFrameCount,
    List<ActorObj> actorObjsResult);
