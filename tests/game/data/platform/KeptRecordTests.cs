using System.Diagnostics;
using System.Globalization;
using Orvix.AchievementManagement;

namespace Orvix.Tests;

public sealed class KeptRecordTests : IDisposable
{
    private readonly TemporaryFolder m_Folder = new();

    public void Dispose() => m_Folder.Dispose();

    /// <summary>
    /// Two saves leave the second value in the file and the first as its previous generation. The file is then cut by three
    /// bytes, as by a broken copy, or loses its record; and the previous generation is damaged too, or not.
    /// </summary>
    [Theory]
    [InlineData("achievement", "cut", false)]
    [InlineData("achievement", "no record", false)]
    [InlineData("achievement", "cut", true)]
    [InlineData("setting", "cut", false)]
    [InlineData("setting", "no record", true)]
    public void A_record_that_cannot_be_read_is_kept_beside_it_and_its_previous_generation_takes_its_place(
        string name, string damage, bool previousDamaged)
    {
        using (HeadlessGame game = Start())
        {
            Store(game, name, 1);
            Store(game, name, 2);
        }

        string file = m_Folder[name], previous = file + ".previous";
        byte[] damaged = Damage(File.ReadAllBytes(file), damage);
        File.WriteAllBytes(file, damaged);
        byte[] previousBytes = Damage(File.ReadAllBytes(previous), damage);
        if (previousDamaged)
            File.WriteAllBytes(previous, previousBytes);

        using (HeadlessGame game = Start())
        {
            string kept = Assert.Single(Directory.GetFiles(m_Folder.Path, name + ".damaged-*"));
            Assert.Equal(damaged, File.ReadAllBytes(kept));
            Assert.Equal(previousDamaged ? null : 1, Stored(name));
            Assert.Single(game.LogLines, line => line.Contains(" cannot be read ") && line.Contains(Path.GetFileName(kept)));

            // The new record's next write makes a previous generation of its own; a damaged one was kept before it.
            Store(game, name, 3);
            Store(game, name, 4);
            string[] keptPrevious = Directory.GetFiles(m_Folder.Path, name + ".previous.damaged-*");
            Assert.Equal(previousDamaged ? 1 : 0, keptPrevious.Length);
            if (previousDamaged)
            {
                Assert.Equal(previousBytes, File.ReadAllBytes(keptPrevious[0]));
                Assert.Single(game.LogLines, line => line.Contains(" cannot be read ") && line.Contains(Path.GetFileName(keptPrevious[0])));
            }
        }

        // What took its place reads again, as the record that it is.
        using (HeadlessGame game = Start())
            Assert.Equal(4, Stored(name));
    }

    /// <summary>
    /// A folder planted where the previous generation goes, which no rename can replace: it must not stop the record from
    /// being written, and it is moved aside whole, as a damaged record is.
    /// </summary>
    [Theory]
    [InlineData("achievement")]
    [InlineData("setting")]
    public void A_folder_at_the_previous_generation_is_moved_aside_and_the_record_is_still_written(string name)
    {
        string previous = m_Folder[name + ".previous"];
        using (HeadlessGame game = Start())
        {
            Store(game, name, 1);
            File.Delete(previous);
            Directory.CreateDirectory(previous);
            File.WriteAllText(Path.Combine(previous, "inside"), "planted");

            Store(game, name, 2);

            string kept = Assert.Single(Directory.GetDirectories(m_Folder.Path, name + ".previous.damaged-*"));
            Assert.Equal("planted", File.ReadAllText(Path.Combine(kept, "inside")));
            Assert.True(File.Exists(previous));
        }

        using (HeadlessGame game = Start())
            Assert.Equal(2, Stored(name));
    }

    /// <summary>The record grown, at no cost on the disk, far past any that the game writes, though it still begins with one.</summary>
    [Theory]
    [InlineData("achievement")]
    [InlineData("setting")]
    public void A_record_too_long_to_be_one_is_renamed_aside_unread_and_its_previous_generation_takes_its_place(string name)
    {
        using (HeadlessGame game = Start())
        {
            Store(game, name, 1);
            Store(game, name, 2);
        }

        string file = m_Folder[name];
        const long Huge = 1L << 30;
        using (var stream = File.OpenWrite(file))
            stream.SetLength(Huge);
        string identity = Identity(file);

        long before = GC.GetAllocatedBytesForCurrentThread();
        using (HeadlessGame game = Start())
        {
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 512L << 20);
            string kept = Assert.Single(Directory.GetFiles(m_Folder.Path, name + ".damaged-*"));
            Assert.Equal((Huge, identity), (new FileInfo(kept).Length, Identity(kept)));
            Assert.Equal(1, Stored(name));
            Assert.Single(game.LogLines, line => line.Contains(" cannot be read ") && line.Contains(Path.GetFileName(kept)));
        }
    }

    [Fact]
    public void A_record_that_reads_keeps_its_last_generation_beside_it_at_each_write()
    {
        using HeadlessGame game = Start();
        Store(game, "setting", 1);
        byte[] first = File.ReadAllBytes(m_Folder["setting"]);

        Store(game, "setting", 2);

        Assert.Equal(first, File.ReadAllBytes(m_Folder["setting.previous"]));
        Assert.Empty(Directory.GetFiles(m_Folder.Path, "*.damaged-*"));
    }

    /// <summary>
    /// The damaged record's copy cannot be made, as for a file of another owner or on a full disk: it is renamed aside
    /// instead; when even that fails it stays as it is, no write of that record replaces it in this run, and the title
    /// says so.
    /// </summary>
    [Theory]
    [InlineData("achievement", false)]
    [InlineData("achievement", true)]
    [InlineData("setting", true)]
    public void A_damaged_record_that_cannot_be_copied_is_renamed_aside_or_else_never_written_over(string name, bool renameFails)
    {
        using (HeadlessGame game = Start())
            Store(game, name, 1);
        string file = m_Folder[name];
        byte[] damaged = Damage(File.ReadAllBytes(file), "cut");
        File.WriteAllBytes(file, damaged);
        string identity = Identity(file);

        using (FileCalls.Inject(call => call.Path.Contains(".damaged-") ? FileCalls.NoSpace
            : renameFails && call.Name == "rename" && call.Path == file ? FileCalls.Denied : 0))
        using (HeadlessGame game = Start())
        {
            Store(game, name, 3);
            game.RunUntil(() => game.TopScreen is UIStart or UIGeneralConfirmWindow);
            if (renameFails)
            {
                Assert.Equal(damaged, File.ReadAllBytes(file));
                Assert.Empty(Directory.GetFiles(m_Folder.Path, name + ".damaged-*"));
                string said = UIManager.Instance.GetUIMain<UIGeneralConfirmWindow>().m_ContentText.Text;
                Assert.Equal(string.Format(CultureInfo.InvariantCulture, "无法保留记录：{0}".Localize(), file), said);
            }
            else
            {
                string kept = Assert.Single(Directory.GetFiles(m_Folder.Path, name + ".damaged-*"));
                Assert.Equal(damaged, File.ReadAllBytes(kept));
                Assert.Equal(identity, Identity(kept));
            }
        }

        Assert.Equal(renameFails, File.ReadAllBytes(file).AsSpan().SequenceEqual(damaged));
    }

    /// <summary>
    /// A read that fails once, as a disk that fails now and then does: the record, or the previous generation that stands
    /// in for a damaged one, is read again and used, and nothing is set aside.
    /// </summary>
    [Theory]
    [InlineData("achievement", "")]
    [InlineData("achievement", ".previous")]
    [InlineData("setting", "")]
    public void A_read_error_that_passes_is_not_taken_for_a_damaged_record(string name, string failing)
    {
        using (HeadlessGame game = Start())
        {
            Store(game, name, 1);
            Store(game, name, 2);
        }

        if (failing == ".previous")
            File.WriteAllBytes(m_Folder[name], Damage(File.ReadAllBytes(m_Folder[name]), "cut"));
        string target = m_Folder[name + failing];
        int failures = 0;
        using (FileCalls.Inject(call => call.Name == "read" && call.Path == target && failures++ == 0 ? FileCalls.InputOutput : 0))
        using (HeadlessGame game = Start())
        {
            Assert.Equal(failing == "" ? 2 : 1, Stored(name));
            Assert.True(failures > 1);
            Assert.Equal(failing == "" ? 0 : 1, Directory.GetFiles(m_Folder.Path, "*.damaged-*").Length);
            Assert.Empty(Directory.GetFiles(m_Folder.Path, name + ".previous.damaged-*"));
        }
    }

    /// <summary>The file's number on its disk, which a rename keeps and a copy does not.</summary>
    private static string Identity(string path)
    {
        using Process stat = Process.Start(new ProcessStartInfo("stat", ["-c", "%d:%i", path]) { RedirectStandardOutput = true })!;
        return stat.StandardOutput.ReadToEnd().Trim();
    }

    private static byte[] Damage(byte[] bytes, string damage) => damage == "cut" ? bytes[..^3] : [0, .. bytes[1..]];

    /// <summary>Which write this is, kept as the year in which the first achievement was finished, or in the music volume.</summary>
    private static void Store(HeadlessGame game, string name, int write)
    {
        if (name == "achievement")
        {
            AchievementManager.Instance.GetAchievement(FirstAchievement).FinishTime = new DateTime(2000 + write, 1, 1);
            AchievementManager.Instance.SaveData();
        }
        else
        {
            GameSetting.instance.BGMVolume = write / 10f;
            game.Get<GameSettingManager>().Save();
        }
    }

    /// <summary>The write that the game took its record from; null for a new record.</summary>
    private static int? Stored(string name)
    {
        int write = name == "achievement"
            ? AchievementManager.Instance.GetAchievement(FirstAchievement).FinishTime.Year - 2000
            : (int)MathF.Round(GameSetting.instance.BGMVolume * 10);
        return write is >= 1 and <= 4 ? write : null;
    }

    private static int FirstAchievement => CsvManager.Instance.CsvAchievementDic.Keys.Min();

    private HeadlessGame Start() => new(new GameSetup { DataFolder = m_Folder.Path });
}
