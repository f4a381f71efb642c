namespace Orvix;

/// <summary>Makes distinct names from the second and a count within it.</summary>
public static class UniqueID
{
    private static readonly DateTime Epoch = new(2020, 1, 1);

    private static ulong lastSecond;
    private static ulong index;

    static UniqueID() => Statics.Join(() => lastSecond = index = 0);

    public static string Create()
    {
        ulong second = (ulong)(Sources.Now - Epoch).TotalSeconds;
        index = second == lastSecond ? index + 1 : 0;
        lastSecond = second;
        return $"{second}_{index}";
    }
}
