using System.Text.RegularExpressions;

namespace Orvix.Tools;

/// <summary>Every asset is named by the code or a table, or is needed by one that is.</summary>
/// <remarks>Code puts many keys together from pieces, so any mention of a file's bare name counts.</remarks>
internal sealed class UnusedFiles : Rule
{
    private static readonly Regex s_Word = new(@"[\w-]+");

    // A number or "Bg" that code appends to a name.
    private static readonly Regex s_Suffix = new(@"_?(\d+|Bg)$");

    public override bool NeedsServices => false;

    // Before any other rule has read a file.
    public override int Order => -2;

    public override IEnumerable<string> Findings(CheckedContent content)
    {
        HashSet<string> words = [.. content.Code.SelectMany(source => source.Lines).SelectMany(Words)];
        List<ContentFile> unscanned = [.. content.Files.Where(file => Path.GetExtension(file.Path) is ".csv" or ".yaml" or ".tmx")];
        List<ContentFile> unused = [.. content.Files.Where(file => file.Kind != null || file.IsBase)];
        for (int before = -1; before != unused.Count + unscanned.Count;)
        {
            before = unused.Count + unscanned.Count;
            foreach (ContentFile file in unscanned.FindAll(WasRead))
                words.UnionWith(Words(Assets.Content.ReadText(file.Path)!));
            unscanned.RemoveAll(WasRead);

            foreach (ContentFile file in unused.FindAll(file => !file.IsBase && IsNamed(file, words)))
            {
                file.Load();
                unused.Remove(file);
            }
        }

        return unused.Where(file => !WasRead(file)).Select(file => $"{file.Path}: nothing uses it");
    }

    private static IEnumerable<string> Words(string text) => s_Word.Matches(text).Select(word => word.Value);

    private static bool WasRead(ContentFile file) => Assets.Content.WasRead(file.Path);

    private static bool IsNamed(ContentFile file, HashSet<string> words) =>
        words.Contains(file.Stem) || words.Contains(s_Suffix.Replace(file.Stem, ""));
}
