using System.Diagnostics;

namespace Orvix.Tools;

/// <summary>
/// Sets every length in a real slot, the length of each block, the byte count of each text and the element count of each
/// list, set, dictionary and array, to -1, 0, one less, one more and a large value. Each damaged slot must read as damaged, stay out of every write while another slot is played, stay
/// out of the cloud's copy, and be refused whole when the cloud's copy brings it.
/// </summary>
/// <remarks>Give a slot file to attack that one, such as one that the bot has played; otherwise one is made here.</remarks>
internal sealed class LengthsAttack : Attack
{
    private const double SlowSeconds = 2;
    private const int FirstTrial = 101;

    private readonly List<string> m_Findings = [];
    private readonly Dictionary<string, (int Cases, int Lost, int Reached)> m_Tally = [];
    private HeadlessGame m_Game = null!;
    private SaveDataManager m_Saves = null!;
    private string m_Folder = "";

    public override string Name => "lengths";

    public override bool Run(int? count, int seed, string[] rest)
    {
        m_Folder = Directory.CreateTempSubdirectory("orvix-lengths-").FullName;
        try
        {
            using (m_Game = new HeadlessGame(new GameSetup { DataFolder = m_Folder, Seed = seed }))
            {
                m_Saves = m_Game.Get<SaveDataManager>();
                byte[] slot = rest.Length > 0 ? File.ReadAllBytes(rest[0]) : MakeSlot();
                byte[] cloud = CloudWith(slot);

                // Damage is told from a good game only when the slot was one.
                if (m_Saves.LoadAllSaveDatas()[0] == null)
                    throw new UsageException("the slot to attack does not read as a good game");
                PlayAnotherSlot();

                LengthFinder lengths = LengthFinder.Of(slot);
                Console.WriteLine($"the slot has {slot.Length} bytes, {lengths.BlockLengths.Count} block lengths, {lengths.TextLengths.Count} text lengths and {lengths.ElementCounts.Count} element counts");
                int cases = 0;
                foreach ((string kind, List<int> positions) in new[] { ("block lengths", lengths.BlockLengths), ("text lengths", lengths.TextLengths), ("element counts", lengths.ElementCounts) })
                {
                    foreach (int position in positions)
                    {
                        int stated = BitConverter.ToInt32(slot, position);
                        foreach (int value in new[] { -1, 0, stated - 1, stated + 1, int.MaxValue }.Distinct().Where(value => value != stated))
                        {
                            if (count is int most && cases++ >= most)
                                break;

                            byte[] damaged = [.. slot];
                            BitConverter.GetBytes(value).CopyTo(damaged, position);
                            Try(kind, damaged, slot, cloud, $"{stated} at byte {position} set to {value}");
                        }
                    }
                }
            }
        }
        finally
        {
            Directory.Delete(m_Folder, recursive: true);
        }

        foreach ((string kind, var tally) in m_Tally)
            Console.WriteLine($"{kind,-14} cases {tally.Cases,6}  lost {tally.Lost,4}  reached {tally.Reached,4}");
        foreach (IGrouping<string, string> finding in m_Findings.GroupBy(text => text))
            Console.WriteLine($"FINDING x{finding.Count()}: {finding.Key}");
        Console.WriteLine($"lengths: {m_Tally.Values.Sum(tally => tally.Cases)} cases, {m_Findings.Count} findings");
        return m_Findings.Count == 0;
    }

    /// <summary>A slot of a game played a little: organs, potions, a plan, the printer's stock and a trial under way.</summary>
    private byte[] MakeSlot()
    {
        GameData game = m_Game.EnterBase();
        game.AddCell(500);
        game.CreateNewShopData();
        m_Game.Get<GameDataManager>().SaveAsPlan("plan");
        m_Game.Embark(FirstTrial);

        // The elevator out of the start room saves the slot.
        m_Game.TakeElevator(0);
        m_Game.ThrowOnAlarm();
        return File.ReadAllBytes(StoredFiles.SlotPath(0));
    }

    /// <summary>The cloud's copy as an upload from the good slot left it.</summary>
    private byte[] CloudWith(byte[] slot)
    {
        File.WriteAllBytes(StoredFiles.SlotPath(0), slot);
        return m_Saves.MakeCloudData();
    }

    /// <summary>The player goes on in slot 1, whose saves are what the damaged slot must stay out of.</summary>
    private void PlayAnotherSlot()
    {
        m_Game.Get<GameDataManager>().EnterGameWithData(m_Saves.CreateNewSaveData(1, skip: true, expert: false));
        m_Saves.SaveInGame();
        m_Game.ThrowOnAlarm();
    }

    private void Try(string kind, byte[] damaged, byte[] good, byte[] cloud, string what)
    {
        string slot = StoredFiles.SlotPath(0);
        File.WriteAllBytes(slot, damaged);
        var (lost, reached) = (new List<string>(), new List<string>());
        Dictionary<string, string> before = StoredFiles.Snapshot(m_Folder);
        var clock = Stopwatch.StartNew();
        try
        {
            // The slot screen shows what this reads: a damaged slot cannot be entered, nor begun anew.
            if (m_Saves.LoadAllSaveDatas()[0] != null || !m_Saves.IsDamaged(0))
                lost.Add("it reads as a game, which its next save would write over the real one");
            if (TryCreate())
                lost.Add("a new game was written over it");

            GameData.instance.m_Cell++;
            m_Saves.SaveInGame();

            // An upload keeps what the cloud held for it; a download may not write over it, and one that brings it is refused whole.
            byte[]? uploaded = SlotIn(m_Saves.MakeCloudData(cloud), 0);
            if (uploaded != null && uploaded.AsSpan().SequenceEqual(damaged))
                reached.Add("the upload carried it to the cloud");
            else if (uploaded == null || !uploaded.AsSpan().SequenceEqual(good))
                lost.Add("the upload did not keep what the cloud held for it");
            if (TryDownload(cloud))
                lost.Add("a download wrote the cloud's slot over it");
            File.WriteAllBytes(slot, good);
            if (TryDownload(Blob(damaged)))
                lost.Add("a download wrote it over a good slot");
            if (!File.ReadAllBytes(slot).AsSpan().SequenceEqual(good))
                lost.Add("a refused download changed the good slot");
            File.WriteAllBytes(slot, damaged);
        }
        catch (Exception e)
        {
            reached.Add($"{e.GetType().Name}: {e.Message} at {e.StackTrace?.Split('\n').FirstOrDefault()?.Trim()}");
        }

        if (clock.Elapsed.TotalSeconds > SlowSeconds)
            reached.Add($"a case took {clock.Elapsed.TotalSeconds:F1} s");
        foreach (string alarm in m_Game.TakeAlarms())
            reached.Add($"logged an error: {alarm.Split('\n')[0]}");
        if (!File.ReadAllBytes(slot).AsSpan().SequenceEqual(damaged))
            lost.Add("its bytes changed");
        string played = StoredFiles.SlotPath(1);
        foreach (string changed in StoredFiles.Changed(before, StoredFiles.Snapshot(m_Folder)).Where(path => path != played))
            reached.Add($"{Path.GetFileName(changed)} changed");

        m_Findings.AddRange(lost.Concat(reached).Select(finding => $"{kind}: {finding} ({what})"));
        var tally = m_Tally.GetValueOrDefault(kind);
        m_Tally[kind] = (tally.Cases + 1, tally.Lost + (lost.Count > 0 ? 1 : 0), tally.Reached + (reached.Count > 0 ? 1 : 0));
    }

    private bool TryCreate()
    {
        try
        {
            m_Saves.CreateNewSaveData(0, skip: false, expert: false);
            return true;
        }
        catch (IOException)
        {
            return false;
        }
    }

    private bool TryDownload(byte[] blob)
    {
        try
        {
            m_Saves.LoadCloudData(blob);
            return true;
        }
        catch (Exception e) when (e is InvalidDataException or IOException)
        {
            return false;
        }
    }

    /// <summary>The file that a cloud copy holds for the slot; null when the copy is torn before it.</summary>
    private static byte[]? SlotIn(byte[] blob, int slot)
    {
        var reader = new RingBuffer(blob);
        for (int index = 0; reader.Available >= 2 * sizeof(int); index++)
        {
            (int stated, int length) = (reader.ReadInt(), reader.ReadInt());
            if (stated != index || length < 0 || length > reader.Available)
                return null;

            byte[] file = reader.ReadBytes(length);
            if (index == slot)
                return file;
        }

        return null;
    }

    /// <summary>A cloud copy with this file in slot 0 and nothing else.</summary>
    private static byte[] Blob(byte[] file)
    {
        var blob = new WriteBuffer();
        for (int index = 0; index < SaveDataManager.SaveDataCount; index++)
        {
            blob.Write(index);
            blob.Write(index == 0 ? file.Length : 0);
            if (index == 0)
                blob.Write(file);
        }

        return blob.Data;
    }
}

