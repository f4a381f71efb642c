using SkiaSharp;

namespace Orvix.Engine;

/// <summary>
/// The fonts that come with the game, under "Assets/Fonts/": DejaVu Sans for Latin, Greek and Cyrillic, and Noto Sans
/// CJK in the forms of each of the four Han locales, each cut to the characters that the texts use. Drawing with them
/// rather than with the system's fonts makes every system show the same letters.
/// </summary>
internal static class ShippedFonts
{
    public const string Folder = ContentSet.Root + "Fonts/";

    /// <summary>The Han forms that serve locales without their own: the widest cut, holding every Han text.</summary>
    public const string CommonRegion = "sc";

    private static readonly Dictionary<string, SKTypeface?> s_Loaded = [];
    private static ContentSet? s_LoadedFrom;

    /// <summary>The regions of the Han faces, as their file names spell them.</summary>
    public static string RegionOf(string locale) => locale switch
    {
        "zh-Hant" => "tc",
        "ja" => "jp",
        "ko" => "kr",
        _ => CommonRegion,
    };

    public static string LatinFile(bool bold) => bold ? "DejaVuSans-Bold.ttf" : "DejaVuSans.ttf";

    public static string HanFile(string region, bool bold) => $"NotoSansCJK{region}-{(bold ? "Bold" : "Regular")}.otf";

    /// <summary>The faces to look in, in order, for a locale: Latin, the locale's Han forms, the common Han forms.</summary>
    /// <remarks>Empty when the content has no fonts, as in a test's.</remarks>
    public static IEnumerable<SKTypeface> For(string locale, bool bold)
    {
        string region = RegionOf(locale);
        string[] files = region == CommonRegion
            ? [LatinFile(bold), HanFile(region, bold)]
            : [LatinFile(bold), HanFile(region, bold), HanFile(CommonRegion, bold)];
        foreach (string file in files)
        {
            if (Load(file) is { } typeface)
                yield return typeface;
        }
    }

    private static SKTypeface? Load(string file)
    {
        lock (s_Loaded)
        {
            if (s_LoadedFrom != Assets.Content)
            {
                s_Loaded.Clear();
                s_LoadedFrom = Assets.Content;
            }

            if (!s_Loaded.TryGetValue(file, out SKTypeface? typeface))
            {
                typeface = Assets.Content.Read(Folder + file) is byte[] bytes ? SKTypeface.FromData(SKData.CreateCopy(bytes)) : null;
                if (typeface is null && Assets.Content.Contains(Folder + file))
                    Log.Error($"{Folder + file} is no font");
                s_Loaded[file] = typeface;
            }

            return typeface;
        }
    }
}
