namespace Orvix.Engine;

/// <summary>The language that text is shown in, which also decides the forms of Han characters.</summary>
public static class Locale
{
    private const string DefaultCode = "en";

    public static event Action? Changed;

    /// <summary>Such as "en", "ja" or "zh-Hans".</summary>
    public static string Code { get; private set; } = DefaultCode;

    public static void Select(string code)
    {
        if (Code == code)
            return;

        Code = code;
        Changed?.Invoke();
    }

    internal static void Reset() => (Code, Changed) = (DefaultCode, null);
}
