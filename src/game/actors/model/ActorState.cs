namespace Orvix;

/// <summary>Where an actor is in its life.</summary>
public enum ActorState
{
    Born = 0,
    Idle = 1,
    Move = 2,
    Dash = 3,
    NearDeath = 4,
    Death = 5,
}
