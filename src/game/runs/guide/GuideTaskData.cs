namespace Orvix.GuideTaskManagement;

/// <summary>The stored record of the current guide task.</summary>
public class GuideTaskData : SerializableData
{
    public GuideTaskType GuideTaskType;
    public Dictionary<Params, int> IntData = [];

    /// <summary>The task's opening dialogue has been played to its end.</summary>
    public bool DialogEnd;

    public Dictionary<Params, string> StringData = [];

    public GuideTaskType ID => GuideTaskType;

    public void SetData(Params key, int value) => IntData[key] = value;

    public void SetData(Params key, string value) => StringData[key] = value;

    public int GetIntData(Params key) => IntData[key];

    public string GetStringData(Params key) => StringData[key];

    public bool TryGetData(Params key, out int value) => IntData.TryGetValue(key, out value);

    public bool TryGetData(Params key, out string value) => StringData.TryGetValue(key, out value);

    /// <summary>Looks among the integer parameters only.</summary>
    public bool ContainsKey(Params key) => IntData.ContainsKey(key);

    protected override void Sync()
    {
        BeginSync();
        SyncEnum(ref GuideTaskType);
        SyncDictEI(ref IntData);
        SyncBool(ref DialogEnd);
        SyncDictES(ref StringData);
        EndSync();

        // A record may mark either table absent; the base and the screens ask it for keys all the same.
        IntData ??= [];
        StringData ??= [];
    }
}
