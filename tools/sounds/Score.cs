namespace Orvix.Tools;

/// <summary>One sound to render: bare tones, notes for instruments, or both.</summary>
internal sealed class Score
{
    /// <summary>
    /// The integrated loudness of every piece of music, in LUFS: the level at which the game plays it at the default
    /// music volume, so that the file keeps its dynamics and needs no more than its peaks limited.
    /// </summary>
    public const float MusicLevel = -16;

    private const float EffectLevel = -18;
    private const string ChordsEntry = "Chords";
    private const string FromEntry = "From";
    private const string DynamicEntry = "Dynamic";

    public Score(string name, DataMap map, Dictionary<string, Instrument> instruments, bool isMusic)
    {
        if (isMusic)
            map.Only("Tempo", "Swing", "Kit", "Sections", "Order");
        else
            map.Only("Level", "Reverb", "Tones", "Tempo", "Swing", "Play");
        Name = name;
        IsMusic = isMusic;
        Level = isMusic ? MusicLevel : EffectLevel + (map["Level"]?.AsFloat() ?? 0);
        Reverb = map["Reverb"]?.AsFloat() ?? 0;
        Tones = map["Tones"] is { } tones ? ValueReader.Read<Tone[]>(tones) : [];
        StepSeconds = 60 / (map["Tempo"]?.AsFloat() ?? 150) / Pattern.StepsPerBeat;
        Swing = map["Swing"]?.AsFloat() ?? 0;
        Kit = (int)(map["Kit"]?.AsFloat() ?? 0);

        int start = 0;
        if (map["Play"] is { } only)
            start += AddSection(only.AsMap(), start, instruments);
        foreach (DataNode section in map["Order"]?.AsList() ?? [])
            start += AddSection(Resolve(section, map.Section("Sections")), start, instruments);
    }

    public string Name { get; }

    public bool IsMusic { get; }

    /// <summary>The loudness that it is brought to, in decibels (music: LUFS).</summary>
    public float Level { get; }

    /// <summary>The share of the bare tones that is sent to the reverberation.</summary>
    public float Reverb { get; }

    public Tone[] Tones { get; }

    public float StepSeconds { get; }

    /// <summary>The share of a step by which every second step is late.</summary>
    public float Swing { get; }

    /// <summary>The SoundFont's drum kit that the drums of a piece are struck on: 0 the standard, 16 power, 24 electronic, 48 orchestral.</summary>
    public int Kit { get; }

    public OrderedDictionary<Instrument, List<Note>> Parts { get; } = [];

    public float TimeOf(int step) => (step + step % 2 * Swing) * StepSeconds;

    private static DataMap Resolve(DataNode name, DataMap sections)
    {
        DataMap section = sections[name.AsText()]?.AsMap() ?? throw name.Error($"there is no section {name.AsText()}");
        if (section[FromEntry] is not { } from)
            return section;

        DataMap others = sections.Copy();
        others.Remove(name.AsText());
        DataMap merged = Resolve(from, others).Copy();
        foreach ((string entry, DataNode value) in section)
            merged.Set(entry, value);
        return merged;
    }

    /// <summary>
    /// Each pattern repeats to fill the section, which has a bar for each chord or else is as long as its longest pattern.
    /// A section's Dynamic, a share, scales how hard its notes are played.
    /// </summary>
    private int AddSection(DataMap section, int start, Dictionary<string, Instrument> instruments)
    {
        Chord[] chords = section[ChordsEntry] is { } written ? Chord.ReadAll(written) : [];
        float dynamic = section[DynamicEntry]?.AsFloat() ?? 1;
        List<(Instrument Instrument, Pattern Pattern)> lines =
        [
            .. section.Where(line => line.Key is not (ChordsEntry or FromEntry or DynamicEntry) && !line.Value.IsNull).Select(line =>
                (
                    instruments.GetValueOrDefault(line.Key) is { } instrument
                        ? !instrument.IsPlayable && (IsMusic || instrument.Tones.Length == 0)
                            ? throw line.Value.Error($"{line.Key} has no Program or Drum{(IsMusic ? " for the music" : ", and no Tones")}")
                            : instrument
                        : throw line.Value.Error($"there is no instrument {line.Key}"),
                    new Pattern(line.Value))),
        ];
        int length = chords.Length > 0 ? chords.Length * Pattern.StepsPerBar : lines.Max(line => line.Pattern.Steps);
        foreach ((Instrument instrument, Pattern pattern) in lines)
        {
            Parts.TryAdd(instrument, []);
            Parts[instrument].AddRange(pattern.Play(chords, instrument.Octave, chords.Length > 0 ? length : pattern.Steps)
                .Select(note => note with { Step = start + note.Step, Force = note.Force * dynamic }));
        }

        return length;
    }
}
