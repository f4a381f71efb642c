namespace Orvix;

/// <summary>The uids that the game gives organs and genes, by which a record read from a slot shows that it was read aright.</summary>
public static class Uids
{
    /// <summary>A brain's small number or 32 hexadecimal digits; records of old builds may have none.</summary>
    public static bool IsWellFormed(string uid) =>
        string.IsNullOrEmpty(uid) || (uid.Length <= 9 && uid.All(char.IsAsciiDigit)) || (uid.Length == 32 && uid.All(char.IsAsciiHexDigit));

    /// <exception cref="InvalidDataException">The uid is none that the game gives.</exception>
    public static void Check(string uid, string of)
    {
        if (!IsWellFormed(uid))
            throw new InvalidDataException($"{of} has the uid \"{uid}\", which the game never gives");
    }
}
