namespace Orvix;

/// <summary>Whether an organ may go into a slot, or the first rule that forbids it.</summary>
public enum ConnectCheck
{
    Success,
    AlreadyConnected,
    ChildExisted,
    SameNodeType,
    ErrorInterface,
    RingConnection,
    ConnectToSelf,
    ChildCountLimit,
}
