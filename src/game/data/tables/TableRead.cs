namespace Orvix;

/// <summary>One file that the table manager reads: how its bytes become rows, and how the rows fill their table.</summary>
/// <param name="Record">The record class of a content table; null for a text table.</param>
/// <param name="Parse">Turns the bytes, which it asks for by the file's name below the tables folder, into rows.</param>
internal sealed record TableRead(string File, Type Record, Func<Func<string, byte[]>, object> Parse, Action<object> Fill);
