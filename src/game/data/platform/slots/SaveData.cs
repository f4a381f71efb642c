namespace Orvix;

/// <summary>What a slot file holds: the game data, with the version that wrote it and the time.</summary>
public class SaveData : SerializableData
{
    public const string DefaultDesc = "test savedata";

    public string Version = GameVersion.BuildVer;
    public DateTime DateTime;
    public string Desc;
    public byte[] ThumbnailData;
    public GameData GameData;

    public SaveData() : this(new GameData())
    {
    }

    /// <summary>A new game.</summary>
    public SaveData(int index, bool skip, bool expert) : this(new GameData(index, skip, expert))
    {
    }

    public SaveData(GameData gameData) => GameData = gameData;

    protected override void Sync()
    {
        BeginSync();
        SyncString(ref Version);
        SyncDateTime(ref DateTime);
        SyncString(ref Desc);
        SyncArrayByte(ref ThumbnailData);
        SyncObj(ref GameData);
        EndSync();
    }
}
