namespace CustomInput;

/// <summary>The quarter that a stick points into.</summary>
public enum StickDir
{
    None = 0,
    Up = 1,
    Right = 2,
    Down = 3,
    Left = 4,
}
