namespace Orvix;

/// <summary>The stored form of where a temporary brain came from.</summary>
public class TempBrainData : SerializableData
{
    public int Index;
    public TempleBrainSource brainSource;
    public string SourceID;

    protected override void Sync()
    {
        BeginSync();
        SyncInt(ref Index);
        SyncEnum(ref brainSource);
        SyncString(ref SourceID);
        EndSync();
    }
}
