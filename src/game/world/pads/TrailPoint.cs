namespace Orvix;

/// <summary>A corner of a rail; the order of the corners is their order in the hierarchy.</summary>
public class TrailPoint : Behaviour
{
    [Bind(Optional = true)] public int Index;
}
