namespace Orvix.Engine;

/// <summary>The moments of a contact.</summary>
internal enum ContactPhase
{
    Begin,
    Stay,
    End,
}
