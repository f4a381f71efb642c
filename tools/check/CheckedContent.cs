namespace Orvix.Tools;

/// <summary>What the rules look at: the started game, its files, its tables as cells, and its source code.</summary>
internal sealed class CheckedContent(HeadlessGame game)
{
    // Tables that come in several files, as lists of files for Rows.
    public const string Organs = "SkillNode/SkillNode.csv SkillNode/SkillNode_Monster.csv";
    public const string Skills = Organs + " Boss/BossSkill.csv ActorSkill.csv";
    public const string Affixes = "SkillAffix/SkillAffix.csv SkillAffix/SkillAffixSpecial.csv";

    private readonly Dictionary<string, RawTable> m_Tables = [];

    public HeadlessGame Game { get; } = game;

    public IReadOnlyList<ContentFile> Files { get; } = [.. Assets.Content.Paths.Select(path => new ContentFile(path))];

    /// <summary>Every template, scene and map that loads; bases are left out.</summary>
    public IEnumerable<(string Path, Template Template)> Templates =>
        from file in Files
        where file.Kind == typeof(Template)
        let template = Assets.Load<Template>(file.Key)
        where template != null
        select (file.Path, template);

    /// <summary>The game's source files, by their paths from the repository's root.</summary>
    public IReadOnlyList<(string Path, string[] Lines)> Code => field ??= ReadCode();

    /// <summary>The instruments and the scores that the sounds are rendered from.</summary>
    public ScoreBook Scores => field ??= new ScoreBook(Path.Combine(Path.GetDirectoryName(ContentSet.LocateFolder())!, "tools", "sounds", "scores"));

    /// <param name="file">Below "Assets/Configs/".</param>
    public RawTable Table(string file)
    {
        if (!m_Tables.TryGetValue(file, out RawTable? table))
            m_Tables[file] = table = new RawTable(Assets.Content, file);
        return table;
    }

    /// <summary>The rows of one or more table files, which are separated by blanks.</summary>
    public IEnumerable<RawRow> Rows(string files) => files.Split(' ').SelectMany(file => Table(file).Rows);

    public HashSet<string> Keys(string files) => [.. Rows(files).Select(row => row.Key)];

    private static List<(string, string[])> ReadCode()
    {
        string root = Path.GetDirectoryName(ContentSet.LocateFolder())!;
        return
        [
            .. Directory.EnumerateFiles(Path.Combine(root, "src", "game"), "*.cs", SearchOption.AllDirectories)
                .Order(StringComparer.Ordinal)
                .Select(file => (Path.GetRelativePath(root, file), File.ReadAllLines(file))),
        ];
    }
}
