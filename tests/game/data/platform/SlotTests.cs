/*
 * Checks how save slots are stored, read back, judged damaged and copied to and from a cloud
 * folder. Most tests start a HeadlessGame, make real slot files through SaveDataManager, alter
 * their bytes by hand, and then load, save or press the cloud screen's buttons. They compare whole
 * files before and after, because a refused operation must leave a slot byte for byte as it was. A
 * second group works on single records: it changes one count so that the fields still line up, and
 * shows that a plain read accepts the bytes while a reader with ExactBlocks throws. The last tests
 * cover deployment settings, command line options and the persistent folder.
 */
using System.Globalization;
using System.Text.Json;
using Orvix.TrialManagement;
using static Orvix.Tests.StoredBytes;

namespace Orvix.Tests;

public class SlotTests
{
    [Fact]
    public void A_slot_file_wraps_the_game_in_its_version_time_and_description()
    {
        using var game = new HeadlessGame();
        SaveDataManager saves = game.Get<SaveDataManager>();
        SaveData slot = saves.CreateNewSaveData(2, skip: true, expert: false);
        SaveDataManager.Save(slot, SlotPath(2));
        // The expected file is built from the game's own serialized bytes, so this test pins the
        // wrapper around the game and not the layout inside it.
        var body = new WriteBuffer();
        slot.GameData.Serialize(body);

        Assert.Equal(
            Record(App.Version, slot.DateTime.Ticks, "test savedata", false, true, body.Data),
            File.ReadAllBytes(SlotPath(2)));
    }

    [Fact]
    public void A_slot_belongs_to_its_file_name_and_a_damaged_one_harms_no_other()
    {
        using var game = new HeadlessGame();
        SaveDataManager saves = game.Get<SaveDataManager>();
        Assert.Null(saves.GetNearestSaveDataTime());
        DateTime saved = saves.CreateNewSaveData(0, skip: true, expert: false).DateTime;
        // The torn copy must be taken before the move below, which leaves slot 0 without a file.
        byte[] torn = File.ReadAllBytes(SlotPath(0))[..200];
        File.Move(SlotPath(0), SlotPath(3));
        File.WriteAllBytes(SlotPath(1), torn);
        // A lone zero is the presence byte of an absent record. The file exists but holds no slot,
        // so it counts as damaged.
        File.WriteAllBytes(SlotPath(2), [0]);

        SaveData[] slots = saves.LoadAllSaveDatas();

        // The game was made as slot 0 and its file renamed to slot 3, yet the index reads 3: the
        // file name decides. Slot 0 is null for want of a file, which is not damage, as the next
        // check shows.
        Assert.Equal([null, null, null, 3], slots.Select(slot => slot?.GameData.SaveDataIndex));
        Assert.Equal([false, true, true, false], Enumerable.Range(0, 4).Select(saves.IsDamaged));
        Assert.Equal(saved, saves.GetNearestSaveDataTime());
        Assert.Equal(torn, File.ReadAllBytes(SlotPath(1)));
    }

    [Theory]
    [InlineData("save", "-2")]
    [InlineData("save", "-1")]
    [InlineData("save", "0")]
    [InlineData("save", "less")]
    [InlineData("save", "more")]
    [InlineData("save", "large")]
    [InlineData("game", "-2")]
    [InlineData("game", "0")]
    [InlineData("game", "less")]
    [InlineData("game", "more")]
    [InlineData("game", "large")]
    [InlineData("game", "before its last members")]
    [InlineData("file", "a byte after the last block")]
    public void A_damaged_length_makes_a_slot_damaged_and_no_write_replaces_it(string block, string damage)
    {
        using var game = new HeadlessGame();
        SaveDataManager saves = game.Get<SaveDataManager>();
        byte[] file = NewSlot(game, 0);
        // The save's length follows its one presence byte, so it lies at offset 1. The game's
        // length lies deeper, at GameLengthAt. The "file" case reads a length too but leaves it
        // unused, since its damage is an extra byte at the end.
        int length = block == "save" ? 1 : GameLengthAt;
        int stated = BitConverter.ToInt32(file, length);
        int? value = damage switch
        {
            "less" => stated - 1,
            "more" => stated + 1,
            "large" => int.MaxValue,
            "before its last members" => stated - 2,
            "a byte after the last block" => null,
            _ => int.Parse(damage, CultureInfo.InvariantCulture),
        };
        // Four bytes are swapped in place, so the file keeps its size and the stated length alone
        // is wrong. With no number, one zero byte is added after an otherwise sound slot.
        byte[] damaged = value is int number ? [.. file[..length], .. BitConverter.GetBytes(number), .. file[(length + 4)..]] : [.. file, 0];
        File.WriteAllBytes(SlotPath(0), damaged);

        Assert.Null(saves.LoadAllSaveDatas()[0]);
        Assert.True(saves.IsDamaged(0));
        Assert.Throws<IOException>(() => saves.CreateNewSaveData(0, skip: false, expert: false));
        // Saving from another slot shows that a normal save elsewhere leaves the damaged file
        // alone too.
        game.EnterNewSlot(slot: 1).AddCell(5);
        saves.SaveInGame();
        Assert.Equal(damaged, File.ReadAllBytes(SlotPath(0)));
    }

    /// <summary>A real slot grown, at no cost on the disk, to a length that no game reaches: the game itself is still in it.</summary>
    [Fact]
    public void A_slot_longer_than_any_game_is_damaged_by_its_length_alone_and_left_as_it_is()
    {
        using var game = new HeadlessGame();
        SaveDataManager saves = game.Get<SaveDataManager>();
        NewSlot(game, 0);
        const long Huge = 1L << 30;
        using (var file = File.OpenWrite(SlotPath(0)))
            file.SetLength(Huge);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Null(saves.LoadAllSaveDatas()[0]);
        // Reading the 1 GiB file into memory would break this 16 MiB limit at once, so passing
        // means that the length was checked before the content was loaded. The counter covers this
        // thread's allocations.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 16L << 20);

        Assert.True(saves.IsDamaged(0));
        Assert.Throws<IOException>(() => saves.CreateNewSaveData(0, skip: false, expert: false));
        game.EnterNewSlot(slot: 1).AddCell(5);
        saves.SaveInGame();
        Assert.Equal(Huge, new FileInfo(SlotPath(0)).Length);
        Assert.Null(saves.LoadAllSaveDatas()[0]);
    }

    [Fact]
    public void A_late_game_with_every_area_won_a_full_store_and_plans_reads_back_as_it_was_saved()
    {
        using var game = new HeadlessGame();
        SaveDataManager saves = game.Get<SaveDataManager>();
        game.EnterNewSlot(slot: 1).ForTest();
        for (int i = 0; i < 5; i++)
            game.Get<GameDataManager>().SaveAsPlan($"plan {i}");
        saves.SaveInGame();

        GameData loaded = saves.LoadAllSaveDatas()[1].GameData;

        // Both sides are turned into stored bytes first, because the loaded objects are new
        // instances and would not equal the live ones by reference.
        Assert.Equal(StoredParts(GameData.instance), StoredParts(loaded));
    }

    [Fact]
    public void Each_save_point_adds_the_time_played_since_the_last_to_the_run()
    {
        using var game = new HeadlessGame();
        SaveDataManager saves = game.Get<SaveDataManager>();
        var run = new TrialData { m_TrialID = 101 };
        game.EnterNewSlot().SetTrial(run);
        run.StartLogTime();

        game.Run(2);
        saves.SaveInGame();
        game.Run(1);
        saves.SaveInGame();

        // The saves come after 2 and 3 seconds of play, and the total must be 2 + 1 = 3. Were the
        // clock not restarted at a save point, the second save would add 3 to the first 2 and give
        // 5.
        Assert.Equal(3, saves.LoadAllSaveDatas()[0].GameData.TrialData.TotalTime, 0.05);
    }

    [Fact]
    public void An_organ_whose_uid_length_is_one_more_is_damaged_although_its_fields_line_up_again()
    {
        using var game = new HeadlessGame();
        string uid = FC.CreateUID();
        var organ = new SkillNodeSaveData { id = 4001, uid = uid, brainIndex = -1, Childs = [null], skillaffixs = [], skillaffix_specials = [] };
        byte[] file = Of(organ);
        // Presence byte, block length and id come before the uid's length, which puts it at offset
        // 9.
        const int UidLength = 1 + 4 + 4;
        Assert.Equal(uid.Length, BitConverter.ToInt32(file, UidLength));

        // The longer uid takes a byte of the seed, and an empty list of children gives that byte back.
        BitConverter.GetBytes(uid.Length + 1).CopyTo(file, UidLength);

        // The plain reader gets through. The single child's count is stored as 1, 0, 0, 0; read
        // one byte late, its 1 passes for the list's presence byte, and the three zeros with the
        // absent child's zero make a count of 0. From there the fields are in step again.
        Assert.Equal(uid + "\0", new RingBuffer(file).Read<SkillNodeSaveData>().uid);
        Assert.Throws<InvalidDataException>(() => new RingBuffer(file) { Blocks = new ExactBlocks() }.Read<SkillNodeSaveData>());
    }

    [Fact]
    public void An_organ_whose_affix_slots_count_one_less_is_damaged_although_its_fields_line_up_again()
    {
        using var game = new HeadlessGame();
        var affix = new SkillAffixSaveData { id = 1714, range = 0.5 };
        var organ = new SkillNodeSaveData
        {
            id = 17001,
            uid = FC.CreateUID(),
            brainIndex = -1,
            Childs = [null],
            skillaffixs = [affix, null, null],
            Durability = 8,
            isRecent = true,
            skillaffix_specials = [],
        };
        byte[] file = Of(organ);
        // Adds up what precedes the affix count: presence, block length, id, uid length and uid,
        // two four-byte numbers, the list of children with its one absent child, and the affix
        // list's own presence byte.
        int slots = 1 + 4 + 4 + 4 + organ.uid.Length + 4 + 4 + (1 + 4 + 1) + 1;
        Assert.Equal(3, BitConverter.ToInt32(file, slots));

        // The last free slot's byte begins the durability, and the recent flag and the specials' presence become their count.
        BitConverter.GetBytes(2).CopyTo(file, slots);

        SkillNodeSaveData read = new RingBuffer(file).Read<SkillNodeSaveData>();
        // Durability 8 is stored as 8, 0, 0, 0. Read one byte early it becomes 0, 8, 0, 0, which
        // is 8 * 256 = 2048. The specials then get a count of 1, and the last zero byte of their
        // real count serves as that one absent entry.
        Assert.Equal((2048, 1), (read.Durability, read.skillaffix_specials.Length));
        Assert.Throws<InvalidDataException>(() => new RingBuffer(file) { Blocks = new ExactBlocks() }.Read<SkillNodeSaveData>());
    }

    [Theory]
    [InlineData("area")]
    [InlineData("trial")]
    public void A_record_whose_empty_list_counts_one_is_damaged_although_its_length_holds(string kind)
    {
        // In an area the one trial takes the difficulties' presence byte and most of their count, and the last byte says
        // they are absent. In a trial the affix list takes an absent affix, and the block ends before its last field.
        (byte[] file, int count, Func<IReadableBuffer, object> read) = kind == "area"
            ? (Of(new AreaData()), 1 + 4 + 4 + 1 + 1, (Func<IReadableBuffer, object>)(r => r.Read<AreaData>().AreaDifficultyDic))
            : (Of(new TrialData()), -(4 + 4 + 4 + 1 + 4 + 4 + 1 + 4), r => r.Read<TrialData>().DifficultyAffixDatas.Single());
        // A negative offset is counted back from the end of the file, as the trial's is: its count
        // starts 26 bytes before the end.
        count = count < 0 ? file.Length + count : count;
        // Guards the offset arithmetic: if the layout changes, the test stops here instead of
        // damaging some other field.
        Assert.Equal(0, BitConverter.ToInt32(file, count));

        BitConverter.GetBytes(1).CopyTo(file, count);

        Assert.Null(read(new RingBuffer(file)));
        Assert.Throws<InvalidDataException>(() => read(new RingBuffer(file) { Blocks = new ExactBlocks() }));
    }

    [Fact]
    public void A_trial_whose_empty_drops_count_minus_one_is_damaged()
    {
        byte[] file = Of(new TrialData());
        const int AfterTributes = 4 + 1;
        int count = file.Length - AfterTributes - 4;
        Assert.Equal(0, BitConverter.ToInt32(file, count));

        BitConverter.GetBytes(-1).CopyTo(file, count);

        // The plain reader takes a count of -1 for an empty list, so the damage would pass
        // unnoticed without ExactBlocks.
        Assert.Empty(new RingBuffer(file).Read<TrialData>().ChallengeTributes);
        Assert.Throws<InvalidDataException>(() => new RingBuffer(file) { Blocks = new ExactBlocks() }.Read<TrialData>());
    }

    [Fact]
    public void A_slot_of_an_older_shorter_layout_still_reads()
    {
        using var game = new HeadlessGame();
        SaveDataManager saves = game.Get<SaveDataManager>();

        // Without its last two flags, as a build before them wrote it.
        byte[] older = NewSlot(game, 0)[..^2];
        // The game's block lies inside the save's, so the two missing bytes come off both lengths.
        // With one of them left as it was, the blocks would no longer fit the file and the slot
        // would count as damaged.
        foreach (int length in new[] { 1, GameLengthAt })
            BitConverter.GetBytes(BitConverter.ToInt32(older, length) - 2).CopyTo(older, length);
        File.WriteAllBytes(SlotPath(0), older);

        Assert.NotNull(saves.LoadAllSaveDatas()[0]);
        Assert.False(saves.IsDamaged(0));
    }

    [Fact]
    public void A_slot_that_reads_without_a_whole_part_shows_as_damaged()
    {
        using var game = new HeadlessGame();
        SaveDataManager saves = game.Get<SaveDataManager>();
        SaveData slot = saves.CreateNewSaveData(1, skip: true, expert: false);
        // Both slots go through the normal Save, so their lengths and counts agree. The fault lies
        // in the content: one lacks its discovered genes, the other offers an organ with an empty
        // uid.
        slot.GameData.m_DiscoveredGenes = null;
        SaveDataManager.Save(slot, SlotPath(1));
        SaveData other = saves.CreateNewSaveData(2, skip: true, expert: false);
        other.GameData.CreateNewShopData();
        other.GameData.ShopData.Organs.First(offer => offer.SkillNode != null).SkillNode.UID = "";
        SaveDataManager.Save(other, SlotPath(2));

        SaveData[] slots = saves.LoadAllSaveDatas();

        Assert.Equal((null, null), (slots[1], slots[2]));
        Assert.True(saves.IsDamaged(1) && saves.IsDamaged(2));
    }

    [Fact]
    public void A_write_that_fails_leaves_the_old_slot_whole_and_says_so()
    {
        using var game = new HeadlessGame();
        game.EnterNewSlot().AddCell(5);
        // Taken after the cell is added but before the failing save, so equality later means that
        // the failed write did not touch the stored slot.
        byte[] before = File.ReadAllBytes(SlotPath(0));
        using IDisposable disk = SafeFile.FailWrites(path => path == SlotPath(0));

        game.ExpectError("save failed", game.Get<SaveDataManager>().SaveInGame);

        Assert.Equal(before, File.ReadAllBytes(SlotPath(0)));
        Assert.True(UIManager.Instance.GetUIMain<UIGeneralTip>().IsShown);
    }

    [Fact]
    public void A_start_goes_on_when_the_achievement_record_cannot_be_written()
    {
        using var folder = new TemporaryFolder();
        using IDisposable disk = SafeFile.FailWrites(path => path == folder["achievement"]);

        using var game = new HeadlessGame(new GameSetup { DataFolder = folder.Path });
        game.WaitForFirstScreen();

        Assert.False(File.Exists(folder["achievement"]));
    }

    [Fact]
    public void The_cloud_copy_carries_slots_to_another_machine_and_deletes_none_there()
    {
        using var cloud = new TemporaryFolder();
        byte[] first, last;
        DateTime newest;
        using (HeadlessGame game = StartWithCloud(cloud))
        {
            first = NewSlot(game, 0);
            // Two seconds of play set the slots' times apart, so slot 3 is the newest, and its
            // time is the one expected in the copy and in its description.
            game.Run(2);
            last = NewSlot(game, 3);
            newest = game.Get<SaveDataManager>().LoadAllSaveDatas()[3].DateTime;
            UICloudData screen = OpenCloud(game);
            Assert.Equal(CloudDataState.Phase.NoData, screen.Remote.State);
            game.Click(screen.Local.button);
            game.RunUntil(() => screen.Remote.State == CloudDataState.Phase.Pending);
        }

        byte[] copy = File.ReadAllBytes(cloud["cloud_data.bin"]);
        // A copy is four runs of slot index, length and bytes, in index order. A slot without a
        // file still has its index, with length 0 and no bytes.
        Assert.Equal(Fields(0, first.Length, first, 1, 0, 2, 0, 3, last.Length, last), copy);
        Assert.Equal(newest, SaveDataManager.GetNearestSaveDataTimeFromCloudData(copy));
        using (JsonDocument metadata = JsonDocument.Parse(File.ReadAllBytes(cloud["cloud_data.json"])))
            Assert.Equal(newest.ToString(CultureInfo.CurrentCulture), metadata.RootElement.GetProperty("Description").GetString());

        using HeadlessGame other = StartWithCloud(cloud);
        // The copy lists slot 1 as empty while this machine has one. An empty entry must leave the
        // local slot alone, so it is expected unchanged between the two downloaded ones.
        byte[] own = NewSlot(other, 1);
        other.Click(OpenCloud(other).Remote.button);
        other.Step(3);

        Assert.Equal([first, own, last], new[] { 0, 1, 3 }.Select(slot => File.ReadAllBytes(SlotPath(slot))));
    }

    [Theory]
    [InlineData(new[] { 0, 4, 77, 1, 0, 3, 0, 2, 0 })]
    [InlineData(new[] { 0, 4, 77, 1, 0, 2, 0, 3, 999 })]
    [InlineData(new[] { 0, 4, 77, 1, -8, 2, 0, 3, 0 })]
    [InlineData(new[] { 0, 4, 77, 1 })]
    public void A_torn_cloud_copy_touches_no_slot(int[] blob)
    {
        using var cloud = new TemporaryFolder();
        File.WriteAllBytes(cloud["cloud_data.bin"], Fields([.. blob.Cast<object>()]));
        using HeadlessGame game = StartWithCloud(cloud);
        byte[] own = NewSlot(game, 0);
        UICloudData screen = OpenCloud(game);

        screen.Remote.OnButtonClick();
        game.Step(3);

        Assert.Equal(own, File.ReadAllBytes(SlotPath(0)));
        Assert.Equal((CloudDataState.Phase.Pending, "CloudDamaged".Localize()), (screen.Remote.State, Tip()));
    }

    [Fact]
    public void A_cloud_copy_with_a_damaged_slot_is_refused_whole_and_names_the_slot()
    {
        using var cloud = new TemporaryFolder();
        using HeadlessGame game = StartWithCloud(cloud);
        byte[] other = NewSlot(game, 1);
        byte[] own = NewSlot(game, 0);
        // Bytes 1 to 4 are the save block's length, here replaced by -2. The copy's own framing
        // stays sound, so the fault shows up when the slot inside is read.
        byte[] damaged = [.. other[..1], .. BitConverter.GetBytes(-2), .. other[5..]];
        File.Delete(SlotPath(1));
        File.WriteAllBytes(cloud["cloud_data.bin"], Fields(0, other.Length, other, 1, 0, 2, damaged.Length, damaged, 3, 0));
        UICloudData screen = OpenCloud(game);

        screen.Remote.OnButtonClick();
        game.Step(3);

        Assert.Equal(own, File.ReadAllBytes(SlotPath(0)));
        // Slot 0 of the copy is good and comes before the bad one, yet neither is written: the
        // slots are checked before the first write.
        Assert.False(File.Exists(SlotPath(2)));
        // Messages count slots from one, so index 2 is named as 3.
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, "CloudSlotDamaged".Localize(), 3), Tip());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_download_never_writes_over_a_damaged_slot_here(bool copyHoldsIt)
    {
        using var cloud = new TemporaryFolder();
        using HeadlessGame game = StartWithCloud(cloud);
        byte[] theirs = NewSlot(game, 2);
        byte[] own = NewSlot(game, 0);
        // A zero byte past the last block is enough to make the local slot damaged. If the copy
        // holds a slot 1 the whole download is refused, slot 0 included; if it has none there, the
        // rest goes through.
        byte[] damaged = [.. NewSlot(game, 1), 0];
        File.WriteAllBytes(SlotPath(1), damaged);
        File.WriteAllBytes(cloud["cloud_data.bin"], copyHoldsIt
            ? Fields(0, theirs.Length, theirs, 1, theirs.Length, theirs, 2, 0, 3, 0)
            : Fields(0, theirs.Length, theirs, 1, 0, 2, 0, 3, 0));
        UICloudData screen = OpenCloud(game);

        screen.Remote.OnButtonClick();
        game.Step(3);

        Assert.Equal(damaged, File.ReadAllBytes(SlotPath(1)));
        Assert.Equal(copyHoldsIt ? own : theirs, File.ReadAllBytes(SlotPath(0)));
        Assert.Equal(
            copyHoldsIt ? string.Format(CultureInfo.InvariantCulture, "LocalSlotDamaged".Localize(), 2) : "下载成功".Localize(),
            Tip());
    }

    /// <summary>A copy longer than four slots can fill, and one whose second slot is longer than a slot can be.</summary>
    [Theory]
    [InlineData("copy")]
    [InlineData("slot")]
    public void A_cloud_copy_too_long_to_be_one_is_refused_unread_and_an_upload_replaces_it(string part)
    {
        using var cloud = new TemporaryFolder();
        using HeadlessGame game = StartWithCloud(cloud);
        byte[] own = NewSlot(game, 0);
        using (var file = File.Create(cloud["cloud_data.bin"]))
        {
            if (part == "copy")
            {
                // SetLength gives the file its size without writing content, so a 1 GiB copy costs
                // the test next to nothing.
                file.SetLength(1L << 30);
            }
            else
            {
                // One byte over the limit, with correct framing around it. The body starts with a
                // real slot, and the skipped stretch reads as zeros up to the entries for slots 2
                // and 3, so the length is what condemns it.
                int longer = SaveDataManager.MostSlotBytes + 1;
                file.Write(Fields(0, 0, 1, longer, own));
                file.Position += longer - own.Length;
                file.Write(Fields(2, 0, 3, 0));
            }
        }

        UICloudData screen = OpenCloud(game);
        long before = GC.GetAllocatedBytesForCurrentThread();
        screen.Remote.OnButtonClick();
        game.Step(3);

        // Measured from after the screen has opened, so the limit applies to the refused download.
        // Loading the 1 GiB copy would go far beyond 64 MiB.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 64L << 20);
        Assert.Equal(own, File.ReadAllBytes(SlotPath(0)));
        Assert.False(File.Exists(SlotPath(1)));
        Assert.Equal(part == "copy" ? "CloudDamaged".Localize() : string.Format(CultureInfo.InvariantCulture, "CloudSlotDamaged".Localize(), 2), Tip());

        // A copy that cannot be read must not block an upload: the file is replaced by one that
        // holds the local slot alone.
        game.Click(screen.Local.button);
        game.RunUntil(() => screen.Local.State == CloudDataState.Phase.Pending);
        Assert.Equal("上传成功".Localize(), Tip());
        Assert.Equal(Fields(0, own.Length, own, 1, 0, 2, 0, 3, 0), File.ReadAllBytes(cloud["cloud_data.bin"]));
    }

    [Fact]
    public void A_download_that_cannot_replace_every_slot_touches_none()
    {
        using var cloud = new TemporaryFolder();
        using HeadlessGame game = StartWithCloud(cloud);
        byte[] other = NewSlot(game, 1);
        byte[] own = NewSlot(game, 0);
        File.Delete(SlotPath(1));
        // A directory at slot 1's path makes that slot impossible to replace. Slot 0 comes first
        // and could be replaced, so finding it unchanged shows that a partial download does not
        // remain.
        Directory.CreateDirectory(SlotPath(1));
        File.WriteAllBytes(cloud["cloud_data.bin"], Fields(0, other.Length, other, 1, other.Length, other, 2, 0, 3, 0));
        UICloudData screen = OpenCloud(game);

        screen.Remote.OnButtonClick();
        game.Step(3);

        Assert.Equal(own, File.ReadAllBytes(SlotPath(0)));
        Assert.True(Directory.Exists(SlotPath(1)));
        Assert.Equal(nameof(SavedGameRequestStatus.CloudUnavailable).Localize(), Tip());
    }

    [Fact]
    public void An_upload_carries_every_slot_that_reads_and_leaves_the_clouds_copy_of_a_damaged_one()
    {
        using var cloud = new TemporaryFolder();
        using HeadlessGame game = StartWithCloud(cloud);
        byte[] kept = NewSlot(game, 1);
        File.WriteAllBytes(cloud["cloud_data.bin"], Fields(0, 0, 1, kept.Length, kept, 2, 0, 3, 0));
        byte[] good = NewSlot(game, 0);
        // Creating slot 1 again is allowed, as it still reads at this point. The added byte then
        // damages the local file, while the cloud keeps the earlier, sound bytes.
        byte[] damaged = [.. NewSlot(game, 1), 0];
        File.WriteAllBytes(SlotPath(1), damaged);
        UICloudData screen = OpenCloud(game);

        game.Click(screen.Local.button);
        game.RunUntil(() => screen.Local.State == CloudDataState.Phase.Pending);

        Assert.Equal("上传成功".Localize(), Tip());
        // Slot 1 comes from the old copy, since the damaged local file must neither be uploaded
        // nor empty the cloud's entry.
        Assert.Equal(Fields(0, good.Length, good, 1, kept.Length, kept, 2, 0, 3, 0), File.ReadAllBytes(cloud["cloud_data.bin"]));
        Assert.Equal(damaged, File.ReadAllBytes(SlotPath(1)));
    }

    [Fact]
    public void An_empty_cloud_copy_downloads_without_touching_a_slot()
    {
        using var cloud = new TemporaryFolder();
        using HeadlessGame game = StartWithCloud(cloud);
        byte[] own = NewSlot(game, 2);
        UICloudData screen = OpenCloud(game);

        screen.Remote.OnButtonClick();
        game.Step(3);

        Assert.Equal(own, File.ReadAllBytes(SlotPath(2)));
        Assert.Equal((CloudDataState.Phase.Pending, "下载成功".Localize()), (screen.Remote.State, Tip()));
    }

    [Fact]
    public void Nothing_is_transferred_without_a_selected_panel_or_an_opened_saved_game()
    {
        using var cloud = new TemporaryFolder();
        File.WriteAllText(cloud["cloud_data.json"], "{ torn");
        using HeadlessGame game = StartWithCloud(cloud);
        NewSlot(game, 0);
        UICloudData screen = OpenCloud(game);

        // No panel is selected yet, so the confirm button must do nothing and leave the screen on
        // top. The direct call after it reaches the upload, which fails on the torn metadata.
        game.Press(PadButton.South);
        Assert.Same(screen, game.TopScreen);
        screen.Local.OnButtonClick();
        game.Step(3);

        Assert.Equal((CloudDataState.Phase.Pending, "CloudUnavailable".Localize()), (screen.Local.State, Tip()));
        Assert.False(File.Exists(cloud["cloud_data.bin"]));
    }

    [Theory]
    [InlineData("""{ "reportServers": ["10.0.0.1"], "CloudFolder": null, /* none */ }""", 1)]
    [InlineData("{ torn", 0)]
    public void Deployment_settings_fall_back_on_their_defaults(string json, int servers)
    {
        using var folder = new TemporaryFolder();
        File.WriteAllText(folder[Deployment.FileName], json);

        Deployment settings = Deployment.Load(folder[Deployment.FileName]);

        Assert.Equal((servers, "cloud", ""), (settings.ReportServers.Length, settings.CloudFolder, settings.CommunityLink));
    }

    [Fact]
    public void Values_belong_to_the_option_before_them() => Assert.Equal(
        ["fps 60 fast", "x "],
        CommandLineArg.Parse(["orvix", "stray", "-fps", "60", "fast", "-x"]).Select(option => option.ToString()));

    [Theory]
    [InlineData(PlatformCfg.EDITOR, "editor")]
    [InlineData(PlatformCfg.STEAM, "")]
    [InlineData(PlatformCfg.ANDROID, "")]
    public void The_persistent_folder_follows_the_platform_and_exists_once_asked_for(string platform, string inner)
    {
        using var game = new HeadlessGame();
        PlatformCfg.PLATFORM = platform;
        string expected = Path.Combine(App.PersistentPath, inner);

        Assert.Equal(Path.TrimEndingDirectorySeparator(expected), Path.TrimEndingDirectorySeparator(PlatformCfg.PERSISTENT_PATH));
        // Checked after PERSISTENT_PATH has been read above, because asking for the path is what
        // must bring the folder into being.
        Assert.True(Directory.Exists(expected));
    }

    /// <summary>Where the length of the game's block lies: after the slot's presence byte, length, version, time, description and picture.</summary>
    private static int GameLengthAt => Fields(true, 0, App.Version, 0L, "test savedata", false, true).Length;

    /// <summary>The trees, the store, the genes, the plans and the areas, as the bytes each is stored as.</summary>
    private static string[] StoredParts(GameData game) =>
    [
        .. game.AllNodeDatas.Concat(game.NodeInventoryDatas).Select(Hex), .. game.GeneInventory.Select(Hex),
        .. game.PlanDatas.Select(Hex), .. game.AreaData.Values.Select(Hex),
    ];

    private static string Hex(ISerializable record) => Convert.ToHexString(Of(record));

    private static string SlotPath(int slot) => Path.Combine(App.PersistentPath, "savedata", $"save{slot}.orvd");

    private static string Tip() => UIManager.Instance.GetUIMain<UIGeneralTip>().SceneObject.GetInChildren<Label>()!.Text;

    /// <summary>
    /// Creating a slot also writes its file, which is why the bytes can be read back at once. Tests
    /// also use this to get sound slot bytes to put into a cloud copy.
    /// </summary>
    private static byte[] NewSlot(HeadlessGame game, int slot)
    {
        game.Get<SaveDataManager>().CreateNewSaveData(slot, skip: true, expert: false);
        return File.ReadAllBytes(SlotPath(slot));
    }

    /// <summary>
    /// The cloud folder is set once the game object exists and before the start screen is awaited,
    /// so a test must prepare the folder's files before it opens the cloud screen.
    /// </summary>
    private static HeadlessGame StartWithCloud(TemporaryFolder cloud)
    {
        var game = new HeadlessGame();
        Deployment.Current.CloudFolder = cloud.Path;
        game.WaitFor<UIStart>();
        return game;
    }

    private static UICloudData OpenCloud(HeadlessGame game)
    {
        UICloudData screen = game.Open<UICloudData>(cloud => cloud.ShowUI());
        game.Run(0.3f);
        return screen;
    }
}
