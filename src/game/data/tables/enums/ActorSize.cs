namespace Orvix;

/// <summary>The size class of an actor.</summary>
public enum ActorSize
{
    Small = 1,
    Medium = 2,
    Big = 3,
}
