using System.Globalization;
using System.Text;

namespace Orvix.Tools;

/// <summary>The characters that the game can show: those of its text tables, language by language, and the rest.</summary>
internal static class ShownCharacters
{
    public const string TextFolder = ContentSet.Root + "Configs/Localize/";

    /// <summary>The characters of every text table of each language folder ("en", "jp" and the others).</summary>
    public static SortedDictionary<string, SortedSet<int>> ByLanguage(ContentSet content)
    {
        var found = new SortedDictionary<string, SortedSet<int>>(StringComparer.Ordinal);
        foreach (string path in content.Paths.Where(path => path.StartsWith(TextFolder, StringComparison.Ordinal)))
        {
            string folder = path[TextFolder.Length..].Split('/')[0];
            if (!found.TryGetValue(folder, out SortedSet<int>? characters))
                found[folder] = characters = [];
            characters.UnionWith(Of(content.ReadText(path)!));
        }

        return found;
    }

    /// <summary>What templates and code write themselves: captions, signs and the like.</summary>
    public static SortedSet<int> Elsewhere(ContentSet content, string repository)
    {
        IEnumerable<string> templates = content.Paths.Where(path => path.EndsWith(".yaml", StringComparison.Ordinal))
            .Select(path => content.ReadText(path)!);
        IEnumerable<string> code = new[] { "src/engine", "src/game" }
            .SelectMany(folder => Directory.EnumerateFiles(Path.Combine(repository, folder), "*.cs", SearchOption.AllDirectories))
            .Select(File.ReadAllText);
        return [.. templates.Concat(code).SelectMany(Of)];
    }

    /// <summary>The characters that take a glyph: neither controls nor invisible marks.</summary>
    public static IEnumerable<int> Of(string text)
    {
        foreach (Rune rune in text.EnumerateRunes())
        {
            if (Rune.GetUnicodeCategory(rune) is not (UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.Surrogate
                or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator))
                yield return rune.Value;
        }
    }
}
