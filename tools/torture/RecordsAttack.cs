using System.Buffers.Binary;

namespace Orvix.Tools;

/// <summary>
/// Damages the achievement record and the settings file that two saves have left, the second over the first, and starts the
/// game on them. A record that the game cannot read must still lie in the folder, byte for byte, and the first save must
/// be what the game goes on with; when the first save is damaged too, a new record begins beside both.
/// </summary>
internal sealed class RecordsAttack : Attack
{
    private readonly List<string> m_Findings = [];

    public override string Name => "records";

    public override bool Run(int? count, int seed, string[] rest)
    {
        var mutator = new Mutator(seed);
        string folder = Directory.CreateTempSubdirectory("orvix-records-").FullName;
        try
        {
            using (var game = new HeadlessGame(new GameSetup { DataFolder = folder, Seed = seed }))
            {
                Store(game, 1);
                Store(game, 2);
            }

            foreach (string name in (string[])["achievement", "setting"])
            {
                string path = Path.Combine(folder, name);
                (byte[] second, byte[] first) = (File.ReadAllBytes(path), File.ReadAllBytes(path + KeptRecord.PreviousSuffix));
                var cases = Damages(second).Concat(Enumerable.Range(0, count ?? 40).Select(_ => ("mutated", mutator.Mutate(second))));
                var tally = new Dictionary<string, int>();
                foreach ((string how, byte[] damaged) in cases)
                {
                    string outcome = Attack(folder, name, how, damaged, first, seed, bothDamaged: false);
                    tally[outcome] = tally.GetValueOrDefault(outcome) + 1;
                }

                string both = Attack(folder, name, "cut 3, with its previous generation", second[..^3], first[..^3], seed, bothDamaged: true);
                tally[both] = tally.GetValueOrDefault(both) + 1;
                File.WriteAllBytes(path, second);
                File.WriteAllBytes(path + KeptRecord.PreviousSuffix, first);
                int lost = tally.GetValueOrDefault("lost");
                Console.WriteLine($"records {name}: {tally.Values.Sum()} cases, {lost} lost ({string.Join(", ", tally.Select(pair => $"{pair.Value} {pair.Key}"))})");
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }

        foreach (string finding in m_Findings)
            Console.WriteLine("FINDING: " + finding);
        Console.WriteLine($"records: {m_Findings.Count} findings");
        return m_Findings.Count == 0;
    }

    /// <summary>Cut short, emptied, marked absent, and each length field one too short, one too long, negative and huge.</summary>
    private static IEnumerable<(string, byte[])> Damages(byte[] file)
    {
        yield return ("cut 1", file[..^1]);
        yield return ("cut 3", file[..^3]);
        yield return ("cut in half", file[..(file.Length / 2)]);
        yield return ("emptied", []);
        yield return ("marked absent", [0, .. file[1..]]);
        foreach (int delta in (int[])[-1, 1, int.MinValue, int.MaxValue - file.Length])
        {
            byte[] changed = [.. file];
            BinaryPrimitives.WriteInt32LittleEndian(changed.AsSpan(1), BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(1)) + delta);
            yield return ($"length {delta:+#;-#}", changed);
        }
    }

    private string Attack(string folder, string name, string how, byte[] damaged, byte[] first, int seed, bool bothDamaged)
    {
        string path = Path.Combine(folder, name);
        foreach (string old in Directory.GetFileSystemEntries(folder, "*" + KeptRecord.DamagedSuffix + "*"))
            File.Delete(old);
        File.WriteAllBytes(path, damaged);
        File.WriteAllBytes(path + KeptRecord.PreviousSuffix, first);

        int? took;
        using (var game = new HeadlessGame(new GameSetup { DataFolder = folder, Seed = seed }, strict: false))
        {
            took = Taken(name);
            game.TakeAlarms();
        }

        string[] kept = Directory.GetFiles(folder, name + KeptRecord.DamagedSuffix + "*");
        if (kept.Length == 0)
        {
            // Damage that reads as a record, such as a flipped bit in a value, cannot be told from a record without a checksum.
            return "read as they stand";
        }

        if (!File.ReadAllBytes(kept[0]).AsSpan().SequenceEqual(damaged))
            return Lose($"{name} {how}: {Path.GetFileName(kept[0])} does not hold the damaged bytes");
        if (!File.ReadAllBytes(path + KeptRecord.PreviousSuffix).AsSpan().SequenceEqual(first))
            return Lose($"{name} {how}: the previous generation was changed");
        if (took != (bothDamaged ? null : 1))
            return Lose($"{name} {how}: the game went on with {(took == null ? "a new record" : $"save {took}")}");
        return bothDamaged ? "kept, new record" : "kept, previous used";
    }

    private string Lose(string finding)
    {
        m_Findings.Add(finding);
        return "lost";
    }

    /// <summary>Which save is kept, as the year in which the first achievement was finished, or in the effects' opacity.</summary>
    private static void Store(HeadlessGame game, int save)
    {
        AchievementManager.Instance.GetAchievement(FirstAchievement).FinishTime = new DateTime(2000 + save, 1, 1);
        AchievementManager.Instance.SaveData();
        GameSetting.instance.EffectAlpha = save / 10f;
        game.Get<GameSettingManager>().Save();
    }

    /// <summary>The save that the game went on with; null for a new record.</summary>
    private static int? Taken(string name)
    {
        int save = name == "achievement"
            ? AchievementManager.Instance.GetAchievement(FirstAchievement).FinishTime.Year - 2000
            : (int)MathF.Round(GameSetting.instance.EffectAlpha * 10);
        return save is 1 or 2 ? save : null;
    }

    private static int FirstAchievement => CsvManager.Instance.CsvAchievementDic.Keys.Min();
}
