using System.Globalization;

namespace Orvix.Tools;

/// <summary>A command line that a command takes apart: first its options, then what is left.</summary>
internal sealed class Arguments(IEnumerable<string> words)
{
    private readonly List<string> m_Words = [.. words];

    public bool Flag(string name) => m_Words.Remove(name);

    /// <summary>The word after the option, or null when the option is not given.</summary>
    public string? Option(string name)
    {
        int index = m_Words.IndexOf(name);
        if (index < 0)
            return null;

        string value = m_Words.ElementAtOrDefault(index + 1) ?? throw new UsageException($"{name} needs a value");
        m_Words.RemoveRange(index, 2);
        return value;
    }

    /// <summary>The file or folder named after the option, or null when the option is not given; an empty name is refused.</summary>
    public string? Path(string name) =>
        Option(name) is not string path ? null
        : string.IsNullOrWhiteSpace(path) ? throw new UsageException($"{name} needs a path")
        : path;

    public int? Number(string name) =>
        Option(name) is not string text ? null
        : int.TryParse(text, CultureInfo.InvariantCulture, out int value) ? value
        : throw new UsageException($"{name} needs a whole number");

    /// <summary>The words that no option took.</summary>
    public IReadOnlyList<string> Rest() =>
        m_Words.Find(word => word.StartsWith("--", StringComparison.Ordinal)) is string unknown
            ? throw new UsageException($"unknown option {unknown}")
            : m_Words;
}
