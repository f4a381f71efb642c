namespace Orvix;

/// <summary>What ends a unit of an effect.</summary>
public enum ActorEffectUnitMode
{
    /// <summary>It lives until it is told to end, as a buff's units do.</summary>
    Normal = 0,

    /// <summary>It ends by itself after its idle length.</summary>
    Effect = 1,
}
