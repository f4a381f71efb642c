namespace Orvix;

/// <summary>The animator parameters that props and effects set.</summary>
public enum ActorAniParamType
{
    BornSpeed = 0,
    IdleSpeed = 1,
    DeathSpeed = 2,
    DeathTrigger = 3,
}
