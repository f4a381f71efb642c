namespace Quarn;

/// <summary>Where the framework reports misuse that it survives; a host routes it to its own log.</summary>
public static class Diagnostics
{
    public static Action<string> Error { get; set; } = Console.Error.WriteLine;
}
