namespace Orvix.AI;

/// <summary>The keys under which the AI keeps data in its states.</summary>
public static class ActorState
{
    public const string ReadyToLeave = "ReadyToLeave";
    public const string CurrentTarget = "CurrentTarget";
    public const string MoveLeftDown = "MoveLeftDown";
    public const string HasCalPos = "hasCalPos";
}
