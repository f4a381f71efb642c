using System.Text.RegularExpressions;

namespace Orvix.Tools;

/// <summary>Every asset is named by the code or a table, or is needed by one that is.</summary>
/// <remarks>Code puts many keys together, so a name also counts when it is made of quoted words, cells and a number.</remarks>
internal sealed class UnusedFiles : Rule
{
    private static readonly Regex s_Word = new(@"[\w-]+");
    private static readonly Regex s_Quoted = new("\"[^\"]*\"");

    // Before any other rule has read a file.
    public override int Order => -2;

    public override IEnumerable<string> Findings(CheckedContent content)
    {
        string code = string.Join('\n', content.Code.SelectMany(source => source.Lines));
        HashSet<string> words = [.. Words(code)];
        HashSet<string> pieces = [.. s_Quoted.Matches(code).SelectMany(quoted => Words(quoted.Value)), .. TableWords(content)];
        List<ContentFile> unscanned = [.. content.Files.Where(file => Path.GetExtension(file.Path) is ".yaml" or ".tmx")];
        List<ContentFile> unused = [.. content.Files.Where(file => file.Kind != null || file.IsBase)];

        // What a used file mentions is used too, until that brings nothing new.
        for (int before = -1; before != unused.Count + unscanned.Count;)
        {
            before = unused.Count + unscanned.Count;
            words.UnionWith(unscanned.FindAll(WasRead).SelectMany(WordsOf));
            unscanned.RemoveAll(WasRead);
            foreach (ContentFile file in unused.FindAll(IsNamed))
            {
                file.Load();
                unused.Remove(file);
            }
        }

        return unused.Where(file => !WasRead(file)).Select(file => $"{file.Path}: nothing uses it");

        bool IsNamed(ContentFile file) => !file.IsBase && (words.Contains(file.Stem) || IsMadeOf(file.Stem, pieces));
    }

    private static IEnumerable<string> Words(string text) => s_Word.Matches(text).Select(word => word.Value);

    private static IEnumerable<string> WordsOf(ContentFile file) => Words(Assets.Content.ReadText(file.Path)!);

    /// <summary>The cells that are a single word, and their parts; prose names no file.</summary>
    private static IEnumerable<string> TableWords(CheckedContent content) =>
        from file in CsvManager.Instance.TableFiles.Select(table => table.File)
            .Concat(CsvManager.Instance.TextFiles.Select(texts => "Localize/en/" + texts))
        from row in content.Rows(file)
        from cell in row.Cells
        where !cell.Contains(' ')
        from word in Words(cell)
        from piece in word.Split('_').Append(word)
        select piece;

    private static bool WasRead(ContentFile file) => Assets.Content.WasRead(file.Path);

    private static bool IsMadeOf(string name, HashSet<string> pieces) =>
        name.All(char.IsAsciiDigit)
        || Enumerable.Range(2, name.Length - 1).Any(length => pieces.Contains(name[..length]) && IsMadeOf(name[length..], pieces));
}
