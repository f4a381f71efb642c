/*
 * Loads the instruments before any score, since a score looks its instruments up while it is being
 * constructed, then lists the music first and the effects after it.
 */
namespace Orvix.Tools;

/// <summary>The instruments and all scores: a piece of music to a file, and effects by name in files of several.</summary>
internal sealed class ScoreBook
{
    public ScoreBook(string folder)
    {
        var instruments = ValueReader.Read<Dictionary<string, Instrument>>(Read(Path.Combine(folder, "instruments.yaml")));
        foreach ((string name, Instrument instrument) in instruments)
            instrument.Name = name;
        // GetFiles promises no order, so the ordinal sort keeps the scores, and the report printed
        // from them, in the same order on every machine.
        foreach (string file in Directory.GetFiles(Path.Combine(folder, "music"), "*.yaml").Order(StringComparer.Ordinal))
            Scores.Add(new Score(Path.GetFileNameWithoutExtension(file), Read(file), instruments, isMusic: true));
        foreach (string file in Directory.GetFiles(Path.Combine(folder, "effects"), "*.yaml").Order(StringComparer.Ordinal))
            Scores.AddRange(Read(file).Select(entry => new Score(entry.Key, entry.Value.AsMap(), instruments, isMusic: false)));
    }

    public List<Score> Scores { get; } = [];

    private static DataMap Read(string file) =>
        DataFile.Parse(File.ReadAllText(file), new DataSource(Path.GetFileName(file), 1)).AsMap();
}
