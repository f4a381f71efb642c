namespace Orvix;

/// <summary>Marks where a map wants an elevator, and of which size.</summary>
public class ElevatorPlaceholder : Behaviour
{
    public const int SmallDoor = 1;
    public const int LargeDoor = 2;

    [Bind(Optional = true)] public int m_ID;
    [Bind] public int m_Size;
    [Bind(Optional = true)] public float m_Width;
    [Bind(Optional = true)] public float m_Height;
}
