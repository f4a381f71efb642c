using System.Text;
using System.Text.Json;

namespace Orvix;

/// <summary>A games service that keeps saved games and achievement reports in a folder, which the player may have synced.</summary>
/// <remarks>Like a remote one, it answers on a later frame, whether or not the game is frozen.</remarks>
public class LocalGamesService : Behaviour
{
    public const string AchievementsFile = "achievements.txt";

    /// <summary>The copy of all slots holds no more than each at its longest, with its index and length.</summary>
    private const int MostCopyBytes = SaveDataManager.SaveDataCount * (SaveDataManager.MostSlotBytes + 2 * sizeof(int));

    /// <summary>A description and a time played.</summary>
    private const int MostNoteBytes = 64 << 10;

    /// <summary>Some thirty thousand reports of progress, each a line.</summary>
    private const int MostReportBytes = 1 << 20;

    public static string Folder => Path.Combine(App.PersistentPath, Deployment.Current.CloudFolder);

    public void Authenticate(Action<SavedGameRequestStatus> done) => Answer(() => done(SavedGameRequestStatus.Success));

    /// <summary>A name that was never written opens as an empty saved game.</summary>
    public void Open(string name, Action<SavedGameRequestStatus, SavedGameMetadata> done) => Request(done, () =>
    {
        string path = PathOf(name, ".json");
        SavedGameMetadata stored = PlainFiles.Occupied(path) ? JsonSerializer.Deserialize<SavedGameMetadata>(PlainFiles.ReadAll(path, MostNoteBytes)) : null;
        return new SavedGameMetadata(name, stored?.Description ?? "", stored?.PlayedTime ?? TimeSpan.Zero);
    });

    public void ReadBinaryData(SavedGameMetadata game, Action<SavedGameRequestStatus, byte[]> done) => Request(done, () =>
    {
        string path = PathOf(game.Name, ".bin");
        return PlainFiles.Occupied(path) ? PlainFiles.ReadAll(path, MostCopyBytes) : [];
    });

    public void CommitUpdate(
        SavedGameMetadata update, byte[] data, byte[] coverPng, Action<SavedGameRequestStatus, SavedGameMetadata> done) =>
        Request(done, () =>
        {
            PlainFiles.MakeFolder(Folder);
            SafeFile.WriteAllBytes(PathOf(update.Name, ".bin"), data);
            SafeFile.WriteAllBytes(PathOf(update.Name, ".json"), JsonSerializer.SerializeToUtf8Bytes(update));
            if (coverPng != null)
                SafeFile.WriteAllBytes(PathOf(update.Name, ".png"), coverPng);
            return update;
        });

    public void ReportProgress(string achievementID, double percent, Action<bool> done) => Request<object>(
        (status, _) => done?.Invoke(status == SavedGameRequestStatus.Success),
        () =>
        {
            PlainFiles.MakeFolder(Folder);
            PlainFiles.Append(Path.Combine(Folder, AchievementsFile), Encoding.UTF8.GetBytes(FormattableString.Invariant($"{achievementID} {percent}\n")), MostReportBytes);
            return null;
        });

    private static string PathOf(string name, string extension) => Path.Combine(Folder, name + extension);

    private static IEnumerator NextFrame(Action answer)
    {
        yield return null;
        answer();
    }

    private void Request<T>(Action<SavedGameRequestStatus, T> done, Func<T> work) where T : class
    {
        SavedGameRequestStatus status = SavedGameRequestStatus.Success;
        T result = null;
        try
        {
            result = work();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"The cloud folder {Folder} failed: {e.Message}");
            status = e is JsonException or OversizedFileException ? SavedGameRequestStatus.CloudDamaged : SavedGameRequestStatus.CloudUnavailable;
        }

        Answer(() => done(status, result));
    }

    private void Answer(Action answer) => StartRoutine(NextFrame(answer));
}
