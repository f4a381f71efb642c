using System.Globalization;

namespace Orvix.Tools;

/// <summary>
/// A scene that the mix is recorded in, by its name: <c>title</c>, <c>escape-PIECE</c>, <c>fight-TRIAL-PIECE</c>,
/// <c>crowd</c>, or <c>piece-NAME</c>, one piece of music over its whole length where the game plays it.
/// </summary>
/// <remarks>
/// The game picks battle music at random among the rows that fit; a scene that names a piece leaves that piece the only
/// battle row, so that the game's own pick, by the path a player takes, falls on it.
/// </remarks>
internal static class MixScene
{
    public const string Escape = "escape";
    public const string Fight = "fight";
    public const string Piece = "piece";
    private const string MusicSuffix = ".mp3";

    /// <summary>What a name on the command line stands for: every battle piece in the escape, each piece of an area in its fight, and so on.</summary>
    public static IEnumerable<string> Expand(string name, ContentSet content, int firstTrial, IReadOnlyList<int> areaTrials)
    {
        string[] battle = [.. Rows(content).Where(row => row["type"] == nameof(AudioType.BattleBgm)).Select(row => PieceOf(row["res"]))];
        return name switch
        {
            Escape => battle.Select(piece => $"{Escape}-{piece}"),
            Fight => Expand($"{Fight}-{firstTrial}", content, firstTrial, areaTrials),
            "areas" => areaTrials.SelectMany(trial => Expand($"{Fight}-{trial}", content, firstTrial, areaTrials)),
            "pieces" => Rows(content).Select(row => $"{Piece}-{PieceOf(row["res"])}"),
            _ when name.StartsWith(Fight + "-", StringComparison.Ordinal) && int.TryParse(name[(Fight.Length + 1)..],
                NumberStyles.None, CultureInfo.InvariantCulture, out int trial) => AreaPieces(content, trial).Select(piece => $"{name}-{piece}"),
            _ => [name],
        };
    }

    /// <summary>
    /// Leaves a battle piece the only battle music, so that wherever the game picks battle music it picks that one; any
    /// other piece is the only one of its kind and name already.
    /// </summary>
    public static void PlayOnly(ContentSet content, string piece)
    {
        string path = CsvHelper.GetCfgPath("Audio.csv");
        string[] lines = (content.ReadText(path) ?? throw new UsageException($"no {path}")).Split('\n');
        string[] header = lines[0].TrimEnd('\r').Split(',');
        (int type, int res) = (Array.IndexOf(header, "type"), Array.IndexOf(header, "res"));
        string[]? row = lines.Skip(1).Select(line => line.TrimEnd('\r').Split(',')).FirstOrDefault(cells => cells.Length > res && cells[res] == piece + MusicSuffix)
            ?? throw new UsageException($"no music {piece} in {path}");
        if (row[type] != nameof(AudioType.BattleBgm))
            return;

        content.Put(path, string.Join('\n', lines.Where((line, i) => i == 0 || line.Split(',') is not { } cells || cells.Length <= res
            || cells[type] != nameof(AudioType.BattleBgm) || cells[res] == piece + MusicSuffix)));
    }

    /// <summary>The first fight of a new game, reached as a new player reaches it: through the film, skipped, to where the escape begins.</summary>
    public static void ReachEscape(HeadlessGame game)
    {
        game.Click(game.WaitFor<UIStart>().StartBtn);
        game.Click(game.WaitFor<UISaveData>().Cards[0]);
        game.Click(game.WaitFor<UINewSaveSetting>().m_StartBtn);
        game.WaitFor<UIOpenning>();
        game.Run(1);
        game.Click(Screen.Size / 2);
        game.Click(Screen.Size / 2);
        game.RunUntil(() => HeadlessGame.CurrentMap is TutorialEscapeScene && game.TopScreen is UICombat, seconds: 30);
    }

    /// <summary>The first level of the trial, with the build of a new game; for a boss's trial, its fight, the boss arrived.</summary>
    public static void ReachFight(HeadlessGame game, int trial)
    {
        game.EnterBase().AddLabPoint(trial / 100, 100);
        game.Embark(trial);
        if (HeadlessGame.CurrentMap is StartRoomScene)
            game.TakeElevator(0);
        game.BeginLevel();
    }

    /// <summary>Where the game plays a piece: the title, the staff room, a fight in its area, or its boss's fight.</summary>
    public static (string Kind, int Trial) WhereItPlays(ContentSet content, string piece)
    {
        RawRow row = Rows(content).FirstOrDefault(row => row["res"] == piece + MusicSuffix)
            ?? throw new UsageException($"no music {piece} in Audio.csv");
        return row["type"] switch
        {
            nameof(AudioType.MainMenu) => ("title", 0),
            nameof(AudioType.BaseBgm) => ("base", 0),
            nameof(AudioType.BattleBgm) => (Fight, FirstTrialOf(content, row["name"])),
            nameof(AudioType.Special) => (Fight, BossTrialOf(content, row["name"])),
            _ => throw new UsageException($"{piece} plays nowhere that can be recorded"),
        };
    }

    /// <summary>The battle pieces of the trial's area, which its fights take turns with.</summary>
    private static IEnumerable<string> AreaPieces(ContentSet content, int trial)
    {
        string area = new RawTable(content, "Trial.csv").Rows.FirstOrDefault(row => row["id"] == Invariant(trial))?["area"]
            ?? throw new UsageException($"no trial {trial}");
        string icon = new RawTable(content, "Area.csv").Rows.First(row => row["id"] == area)["icon"];
        return Rows(content).Where(row => row["type"] == nameof(AudioType.BattleBgm) && row["name"] == icon).Select(row => PieceOf(row["res"]));
    }

    private static int FirstTrialOf(ContentSet content, string icon)
    {
        string area = new RawTable(content, "Area.csv").Rows.First(row => row["icon"] == icon && row["is_trial"] == "1")["id"];
        return new RawTable(content, "Trial.csv").Rows
            .Where(row => row["area"] == area && row["type"] == "Normal").Min(row => int.Parse(row["id"], CultureInfo.InvariantCulture));
    }

    private static int BossTrialOf(ContentSet content, string music)
    {
        string boss = new RawTable(content, "Actor.csv").Rows.First(row => row["bgm_name"] == music)["id"];
        return int.Parse(new RawTable(content, "Level.csv").Rows.First(row => row["boss_id"] == boss)["trial"], CultureInfo.InvariantCulture);
    }

    private static IEnumerable<RawRow> Rows(ContentSet content) => new RawTable(content, "Audio.csv").Rows;

    private static string PieceOf(string file) => file.EndsWith(MusicSuffix, StringComparison.Ordinal) ? file[..^MusicSuffix.Length] : file;

    private static string Invariant(int number) => number.ToString(CultureInfo.InvariantCulture);
}
