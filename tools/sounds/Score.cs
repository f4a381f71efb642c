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
    private const string BarEntry = "Bar";
    private const int ShortestBar = 2;
    private const int LongestBar = 32;

    // Semitones by which the piece sounds above where it is written.
    private readonly int m_Transpose;

    public Score(string name, DataMap map, Dictionary<string, Instrument> instruments, bool isMusic)
    {
        if (isMusic)
            map.Only("Key", "Transpose", "Tempo", "Bar", "Swing", "Kit", "Sections", "Order");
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
        Bar = BarOf(map, Pattern.StepsPerBar);
        Key = map["Key"] is { } key ? Chord.ReadAll(key).Single()
            : isMusic ? throw map.Error("a piece of music needs its Key, such as Dm or F") : null;

        m_Transpose = (int)(map["Transpose"]?.AsFloat() ?? 0);
        int start = 0;
        if (map["Play"] is { } only)
            start += AddSection(only.AsMap(), start, instruments);
        foreach (DataNode section in map["Order"]?.AsList() ?? [])
            start += AddSection(Resolve(section, map.Section("Sections")), start, instruments);

        if (m_Transpose != 0)
            Transpose(m_Transpose);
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

    /// <summary>The sixteenths of one of its bars (16 for four beats, 12 for three, 20 for five), unless a section gives its own.</summary>
    public int Bar { get; }

    /// <summary>The key of a piece of music, as the chord of its tonic; pitched drums are tuned to it.</summary>
    public Chord? Key { get; private set; }

    public OrderedDictionary<Instrument, List<Note>> Parts { get; } = [];

    /// <summary>The sections in order, with their metres and chords.</summary>
    public List<Passage> Passages { get; } = [];

    /// <summary>The chord that sounds at a sixteenth, or none where its section has no chords.</summary>
    public Chord? ChordAt(int step) => PassageAt(step) is { } passage ? passage.ChordAt(step - passage.Start) : null;

    /// <summary>Whether a chord begins at a sixteenth: at the start of its bar, or where a bar's next chord takes over.</summary>
    public bool StartsChord(int step) => PassageAt(step) is { } passage && passage.StartsChord(step - passage.Start);

    /// <summary>The bar that a sixteenth falls in, counted from 0 across sections of any metre, and where in the bar it falls.</summary>
    public (int Number, int Offset, int Bar) BarAt(int step)
    {
        if (PassageAt(step) is not { } passage)
            return (step / Bar, step % Bar, Bar);
        int offset = step - passage.Start;
        return (passage.FirstBar + offset / passage.Bar, offset % passage.Bar, passage.Bar);
    }

    private Passage? PassageAt(int step) => Passages.LastOrDefault(passage => passage.Start <= step);

    public float TimeOf(int step) => (step + step % 2 * Swing) * StepSeconds;

    /// <summary>Moves every pitched note, the key and the chords; drums stay where they are.</summary>
    private void Transpose(int semitones)
    {
        foreach (List<Note> notes in Parts.Where(part => part.Key.Drum is null).Select(part => part.Value))
        {
            for (int i = 0; i < notes.Count; i++)
                notes[i] = notes[i] with { Key = notes[i].Key + semitones };
        }

        Key = Key?.Moved(semitones);
        for (int i = 0; i < Passages.Count; i++)
            Passages[i] = Passages[i] with { Chords = [.. Passages[i].Chords.Select(bar => bar.Select(chord => chord.Moved(semitones)).ToArray())] };
    }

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

    private static int BarOf(DataMap map, int otherwise)
    {
        int bar = (int)(map[BarEntry]?.AsFloat() ?? otherwise);
        return bar is >= ShortestBar and <= LongestBar ? bar : throw map[BarEntry]!.Error($"a bar holds from {ShortestBar} to {LongestBar} sixteenths");
    }

    /// <summary>
    /// Each pattern repeats to fill the section, which has a bar for each word of its chords or else is as long as its
    /// longest pattern. A section's Bar gives it a metre of its own, and its Dynamic, a share, scales how hard its notes are
    /// played.
    /// </summary>
    private int AddSection(DataMap section, int start, Dictionary<string, Instrument> instruments)
    {
        int bar = BarOf(section, Bar);
        Chord[][] chords = section[ChordsEntry] is { } written ? Chord.ReadBars(written) : [];
        if (chords.FirstOrDefault(chordsOfBar => bar % chordsOfBar.Length != 0) is { } uneven)
            throw section[ChordsEntry]!.Error($"{uneven.Length} chords do not share a bar of {bar} sixteenths evenly");
        float dynamic = section[DynamicEntry]?.AsFloat() ?? 1;
        List<(Instrument Instrument, Pattern Pattern)> lines =
        [
            .. section.Where(line => line.Key is not (ChordsEntry or FromEntry or DynamicEntry or BarEntry) && !line.Value.IsNull).Select(line =>
                (
                    instruments.GetValueOrDefault(line.Key) is { } instrument
                        ? !instrument.IsPlayable && (IsMusic || instrument.Tones.Length == 0)
                            ? throw line.Value.Error($"{line.Key} has no Program or Drum{(IsMusic ? " for the music" : ", and no Tones")}")
                            : instrument
                        : throw line.Value.Error($"there is no instrument {line.Key}"),
                    new Pattern(line.Value, bar))),
        ];
        int length = chords.Length > 0 ? chords.Length * bar : lines.Max(line => line.Pattern.Steps);
        var passage = new Passage(start, length, bar, Passages.Count > 0 ? Passages[^1].FirstBar + Passages[^1].Bars : 0, chords);
        Passages.Add(passage);
        foreach ((Instrument instrument, Pattern pattern) in lines)
        {
            Parts.TryAdd(instrument, []);
            // A pitched drum strikes the key note that sounds in the octave above its own C, however the piece is moved.
            int tonic = instrument.Drum is null ? ((Key?.Root ?? 0) + m_Transpose % 12 + 12) % 12 - m_Transpose : 0;
            Parts[instrument].AddRange(pattern.Play(passage.ChordAt, instrument.Octave, chords.Length > 0 ? length : pattern.Steps, tonic)
                .Select(note => note with { Step = start + note.Step, Force = note.Force * dynamic }));
        }

        return length;
    }
}
