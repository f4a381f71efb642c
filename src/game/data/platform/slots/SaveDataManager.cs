using System.Globalization;
using System.Reflection;

namespace Orvix;

/// <summary>Lists, creates, writes, loads and deletes the four save slots.</summary>
public partial class SaveDataManager : Component
{
    public const int SaveDataCount = 4;

    /// <summary>
    /// No slot that the game writes comes near this (one that has beaten the last area holds tens of kilobytes), so a longer
    /// file is a damaged slot, known by its length without a byte of it being read.
    /// </summary>
    public const int MostSlotBytes = 16 << 20;

    public readonly string SaveDataDir = Path.Combine(PlatformCfg.PERSISTENT_PATH, "savedata");

    /// <summary>False from the end of a trial until its result screen is left.</summary>
    public bool m_SaveEnable = true;

    /// <summary>What a new game already has, and a read one must have too: a damaged file can read as one without it.</summary>
    private static readonly FieldInfo[] s_PartsOfEveryGame = PartsOf(new GameData());

    /// <summary>
    /// Every layout of a game that a build has written holds its first nine fields, up to its facilities: a game block
    /// that stops before them is a damaged one, which would otherwise read as a new game and be saved over.
    /// </summary>
    private const int FewestGameFields = 9;

    private readonly bool[] m_Damaged = new bool[SaveDataCount];
    private AchievementManager AM;

    private static PlatformComponent Files => PlatformSystem.CurrentPlatform;

    /// <summary>Why no slot can be written, in one sentence for the player; null while the slot folder is sound.</summary>
    public string CannotSave { get; private set; }

    public static string GetSaveDataName(int index) => $"save{index}.orvd";

    public static SaveData Load(string path) => Decode(Files.ReadFileAllBytes(path, MostSlotBytes));

    public static void Save(SaveData saveData, string path)
    {
        var buffer = new WriteBuffer();
        buffer.Write(saveData);
        Files.WriteFileAllBytes(path, buffer.Data);
        Log.Info("Save data success at " + path);
    }

    public override void Init()
    {
        base.Init();
        AM = GetCom<AchievementManager>();
        MakeSureDirExist();
    }

    public string GetSaveDataPath(int index) => Path.Combine(SaveDataDir, GetSaveDataName(index));

    /// <summary>The four slots; one that is empty or damaged is null.</summary>
    public SaveData[] LoadAllSaveDatas()
    {
        var slots = new SaveData[SaveDataCount];
        for (int index = 0; index < SaveDataCount; index++)
        {
            slots[index] = TryLoadSlot(index);
            if (slots[index]?.GameData is not { } game)
                continue;

            game.m_SaveDataIndex = index;
            AM?.CheckAchievementOnLoad(game);
        }

        return slots;
    }

    /// <summary>The slot has a file that could not be read when the slots were last loaded.</summary>
    public bool IsDamaged(int index) => m_Damaged[index];

    /// <exception cref="IOException">The slot holds a damaged file, which only deleting it removes.</exception>
    public SaveData CreateNewSaveData(int index, bool skip, bool expert)
    {
        if (Files.ExistsFile(GetSaveDataPath(index)) && TryLoadSlot(index) == null)
            throw new IOException($"slot {index} holds a file that cannot be read; it is not written over");
        return WriteSlot(new SaveData(index, skip, expert), index);
    }

    public SaveData CreateNewSaveDataForTest(int index, bool expert)
    {
        var slot = new SaveData(index, true, expert);
        slot.GameData.ForTest();
        return WriteSlot(slot, index);
    }

    /// <summary>Removes a slot's file. One that cannot be removed stays as it is, and the player is told why.</summary>
    public bool DeleteSaveData(int index)
    {
        try
        {
            if (Files.ExistsFile(GetSaveDataPath(index)))
                Files.DeleteFile(GetSaveDataPath(index));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"cannot delete slot {index}: {e.Message}");
            UIExt.ShowGeneralTip(CannotSave ?? SaveFailure.Tip(e, SaveDataDir), localize: false);
            return false;
        }

        m_Damaged[index] = false;
        return true;
    }

    /// <summary>A save point: writes the active slot and the achievements.</summary>
    public void SaveInGame()
    {
        if (GameData.instance is not { } game)
            return;

        if (!m_SaveEnable)
        {
            Log.Error("refuse to save by trial progress");
            return;
        }

        game.m_TrialData?.AddGameTime();
        try
        {
            WriteSlot(new SaveData(game), game.m_SaveDataIndex);
        }
        catch (FolderNotSyncedException e)
        {
            // The slot is in place, only not confirmed: the achievements that it earned go with it.
            Log.Warning("save not confirmed: " + e.Message);
            UIExt.ShowGeneralTip(SaveFailure.Tip(e, SaveDataDir), localize: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Save points lie in the middle of elevator rides: the old file stands, and the ride must still arrive.
            Log.Error("save failed: " + e.Message);
            UIExt.ShowGeneralTip(SaveFailure.Tip(e, SaveDataDir), localize: false);
            return;
        }

        try
        {
            AM?.SaveData();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("save failed: " + e.Message);
            UIExt.ShowGeneralTip(SaveFailure.Tip(e, PlatformCfg.PERSISTENT_PATH), localize: false);
        }
    }

    public void SetSaveEnable() => m_SaveEnable = true;

    public void SetSaveDisable() => m_SaveEnable = false;

    /// <summary>When the newest readable slot was saved.</summary>
    public DateTime? GetNearestSaveDataTime() => Enumerable.Range(0, SaveDataCount).Max(index => TryLoadSlot(index)?.DateTime);

    private static FieldInfo[] PartsOf(GameData game) =>
        Array.FindAll(
            typeof(GameData).GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic),
            field => !field.FieldType.IsValueType && field.GetValue(game) != null);

    /// <summary>Reads a slot file, which must be whole: every block as long as it says, and nothing after the last.</summary>
    /// <remarks>
    /// A length that was damaged can otherwise read as a good, shorter game, and the next save would write that over the
    /// real one, which still lies whole behind it.
    /// </remarks>
    private static SaveData Decode(byte[] file)
    {
        var reader = new RingBuffer(file) { Blocks = new SlotBlocks() };
        SaveData slot = null;
        if (reader.ReadBool())
        {
            // Not the empty game that a new record starts with: that would pass for a good one when the file holds none.
            slot = new SaveData(gameData: null);
            slot.Deserialize(reader);
        }

        if (reader.Available > 0)
            throw new InvalidDataException($"{reader.Available} bytes follow the last block");
        return slot;
    }

    /// <exception cref="InvalidDataException">The file holds no game, or one that lacks a part.</exception>
    private static SaveData DecodeWhole(byte[] file)
    {
        SaveData slot = Decode(file);
        if (slot?.GameData is not { } game)
            throw new InvalidDataException("it holds no game");
        if (Array.Find(s_PartsOfEveryGame, part => part.GetValue(game) == null) is { } missing)
            throw new InvalidDataException("it lacks " + missing.Name);
        return slot;
    }

    /// <summary>Something that is not a folder where the slots lie is left as it is, and the game goes on without saving.</summary>
    private void MakeSureDirExist()
    {
        try
        {
            if (!Files.ExistsDirectory(SaveDataDir))
                Files.CreateDirectory(SaveDataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            CannotSave = string.Format(CultureInfo.InvariantCulture, "无法存档：{0}".Localize(), SaveDataDir);
            Log.Warning($"cannot keep the slots in {SaveDataDir}: {e.Message}");
        }
    }

    private SaveData WriteSlot(SaveData slot, int index)
    {
        slot.DateTime = Sources.Now;
        slot.Desc = SaveData.DefaultDesc;
        Save(slot, GetSaveDataPath(index));
        return slot;
    }

    private SaveData TryLoadSlot(int index)
    {
        m_Damaged[index] = false;
        string path = GetSaveDataPath(index);
        if (!Files.ExistsFile(path))
            return null;

        try
        {
            return DecodeWhole(Files.ReadFileAllBytes(path, MostSlotBytes));
        }
        catch (Exception e)
        {
            // Whatever is wrong with this file, it stays as it is and the other slots stay playable.
            Log.Warning($"Cannot read {path}: {e.Message}");
            m_Damaged[index] = true;
            return null;
        }
    }

    /// <summary>The blocks of a whole slot, whose game holds at least the fields that every layout has.</summary>
    private sealed class SlotBlocks : ExactBlocks
    {
        public override void Closed(Block block)
        {
            base.Closed(block);
            if (block.Kind == typeof(GameData) && block.Fields < FewestGameFields)
                throw new InvalidDataException($"its game holds {block.Fields} fields, fewer than the {FewestGameFields} of every layout");
        }
    }
}
