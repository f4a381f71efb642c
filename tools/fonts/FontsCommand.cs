using System.Diagnostics;
using System.Globalization;
using SkiaSharp;

namespace Orvix.Tools;

/// <summary>
/// Cuts the fonts that ship with the game from the system's full ones (Debian's fonts-dejavu-core and fonts-noto-cjk)
/// to the characters that the texts use, with the fonttools subsetter. Run it after the texts gain characters;
/// ./dev check names a character that the fonts lack.
/// </summary>
internal sealed class FontsCommand : Command
{
    private const string Latin = "/usr/share/fonts/truetype/dejavu/";
    private const string Han = "/usr/share/fonts/opentype/noto/";

    // Kept whole, for names that a player types: Latin with its accents, Greek, Cyrillic, punctuation, currency, arrows.
    private static readonly (int First, int Last)[] s_LatinRanges =
    [
        (0x20, 0x7E), (0xA0, 0x24F), (0x370, 0x3FF), (0x400, 0x4FF), (0x2000, 0x206F), (0x20A0, 0x20BF), (0x2190, 0x21FF),
    ];

    // CJK punctuation and the full-width forms of ASCII.
    private static readonly (int First, int Last)[] s_HanRanges = [(0x3000, 0x303F), (0xFF01, 0xFF5E)];

    // The language folder of each Han face other than the common one; its face in the collection file.
    private static readonly Dictionary<string, (string Folder, string Family)> s_Regions = new()
    {
        ["sc"] = ("zhs", "Noto Sans CJK SC"),
        ["tc"] = ("zht", "Noto Sans CJK TC"),
        ["jp"] = ("jp", "Noto Sans CJK JP"),
        ["kr"] = ("ko", "Noto Sans CJK KR"),
    };

    public override string Name => "fonts";

    public override string Summary => "Cuts the shipped fonts to the characters that the texts use.";

    public override bool Run(Arguments arguments)
    {
        _ = arguments.Rest();
        string assets = ContentSet.LocateFolder();
        var content = new ContentSet(assets);
        SortedDictionary<string, SortedSet<int>> languages = ShownCharacters.ByLanguage(content);
        SortedSet<int> everything = [.. ShownCharacters.Elsewhere(content, Path.GetDirectoryName(assets)!), .. languages.Values.SelectMany(set => set)];

        string output = Path.Combine(assets, "Fonts");
        Directory.CreateDirectory(output);
        using SKTypeface typeface = SKTypeface.FromFile(Latin + "DejaVuSans.ttf") ?? throw Missing("fonts-dejavu-core");
        using var latin = new SKFont(typeface);
        foreach (bool bold in new[] { false, true })
        {
            string file = ShippedFonts.LatinFile(bold);
            Cut(Latin + file, 0, [.. everything, .. Expand(s_LatinRanges)], Path.Combine(output, file));

            string weight = bold ? "Bold" : "Regular";
            string collection = $"{Han}NotoSansCJK-{weight}.ttc";
            foreach ((string region, (string folder, string family)) in s_Regions)
            {
                // The common face holds every Han text, whichever language it is in; the others, their language's.
                IEnumerable<int> wanted = region == ShippedFonts.CommonRegion ? everything : languages[folder];
                int[] lacking = [.. wanted.Where(codePoint => latin.GetGlyph(codePoint) == 0)];
                Cut(collection, FaceIndex(collection, family), [.. lacking, .. Expand(s_HanRanges)],
                    Path.Combine(output, ShippedFonts.HanFile(region, bold)));
            }
        }

        long bytes = Directory.EnumerateFiles(output).Sum(file => new FileInfo(file).Length);
        Console.WriteLine(FormattableString.Invariant($"{output}: {everything.Count} characters, {bytes / 1e6:F1} MB of fonts"));
        return true;
    }

    private static IEnumerable<int> Expand((int First, int Last)[] ranges) =>
        ranges.SelectMany(range => Enumerable.Range(range.First, range.Last - range.First + 1));

    private static int FaceIndex(string collection, string family)
    {
        for (int index = 0; SKTypeface.FromFile(collection, index) is { } face; index++)
        {
            using (face)
            {
                if (face.FamilyName == family)
                    return index;
            }
        }

        throw Missing("fonts-noto-cjk");
    }

    private static void Cut(string source, int face, int[] codePoints, string destination)
    {
        string list = Path.GetTempFileName();
        try
        {
            File.WriteAllLines(list, codePoints.Distinct().Order().Select(codePoint => codePoint.ToString("X4", CultureInfo.InvariantCulture)));

            // The game shapes no text: it draws each character's glyph and spaces pairs by the kerning table alone.
            string[] options =
            [
                source, $"--font-number={face}", $"--unicodes-file={list}", $"--output-file={destination}", "--no-hinting",
                "--name-IDs=*", "--name-languages=*", "--notdef-outline", "--layout-features=", "--legacy-kern",
                "--drop-tables+=GSUB,GPOS,GDEF,BASE,JSTF,MATH,VORG,vhea,vmtx,FFTM",
            ];
            using Process cutter = Process.Start(new ProcessStartInfo("pyftsubset", options) { RedirectStandardError = true })
                ?? throw new UsageException("pyftsubset did not start");
            string errors = cutter.StandardError.ReadToEnd();
            cutter.WaitForExit();
            if (cutter.ExitCode != 0)
                throw new UsageException($"pyftsubset failed on {source}: {errors}");
        }
        finally
        {
            File.Delete(list);
        }
    }

    private static UsageException Missing(string package) => new($"the full fonts are missing: install the Debian package {package}");
}
