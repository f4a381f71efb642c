using System.Text;
using System.Text.RegularExpressions;

namespace Orvix;

/// <summary>Turns every logged error into a report: a screenshot, a text and a copy of the save, in the error folder.</summary>
[RunOrder(-200)]
public partial class BugReporter : Behaviour
{
    private const int KeptFiles = 16;

    private static readonly string[] IgnoredTexts = ["callbacks of '<", "GetTransformInfoExpectUpToDate"];

    static BugReporter() => Statics.Join(() => Instance = null);

    public static BugReporter Instance { get; private set; }

    public string LastErrorLog { get; private set; } = "";

    public string SaveErrorPath { get; private set; }

    private static PlatformComponent Files => PlatformSystem.CurrentPlatform;

    /// <summary>Files a report at the end of this frame, whatever was reported before.</summary>
    public void FrameEndToReport(string logString, string stackTrace, byte[] extraData = null) =>
        StartRoutine(SaveAndSendError(logString, stackTrace, extraData));

    /// <summary>Whether the game could have named a file so: the reports' own files are the only ones it deletes.</summary>
    public static bool IsReportName(string name) => ReportName().IsMatch(name);

    /// <summary>
    /// Deletes all but the newest reports of the error folder: regular files with the names of reports, in the real folder
    /// only. A link in its place, or at a name in it, is passed by.
    /// </summary>
    public void ClearPreviousLog()
    {
        if (!Files.ExistsDirectory(SaveErrorPath))
            return;

        string[] reports = Files.EnumeratorFiles(SaveErrorPath, "*.*", false).Where(file => IsReportName(Path.GetFileName(file))).ToArray();
        foreach (string file in reports.OrderBy(File.GetCreationTime).SkipLast(KeptFiles))
        {
            if (Files.ExistsFile(file))
                Files.DeleteFile(file);
        }
    }

    protected override void OnCreated()
    {
        Instance = this;
        SaveErrorPath = PlatformCfg.PERSISTENT_PATH + "/Error/";
        ServerIP = Deployment.Current.ReportServers;
        Log.Received += OnLog;
        try
        {
            ClearPreviousLog();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be listed keeps its reports; new ones are still filed, or at least sent.
            Log.Info($"cannot trim the error folder: {e.Message}");
        }
    }

    // The id's seconds and index, the month and the day, then what the file holds.
    [GeneratedRegex(@"^[0-9]+_[0-9]+_[0-9]{1,2}_[0-9]{1,2}(\.png|\.txt|_save[0-9]+\.orvd)$")]
    private static partial Regex ReportName();

    private static string ReportText(string logString, string stackTrace) => string.Join(
        "\r\n",
        logString,
        stackTrace,
        "OperatingSystem " + App.SystemDescription,
        "DeviceType Desktop",
        "BuildVersion " + GameVersion.BuildVer);

    private static byte[] SaveCopy(GameData game)
    {
        var buffer = new WriteBuffer();
        buffer.Write(new SaveData(game) { DateTime = Sources.Now });
        return buffer.Data;
    }

    private void OnLog(string text, string stackTrace, LogLevel level)
    {
        if (level < LogLevel.Error || text == LastErrorLog || Array.Exists(IgnoredTexts, text.Contains))
            return;

        LastErrorLog = text;
        FrameEndToReport(text, stackTrace);
    }

    private IEnumerator SaveAndSendError(string logString, string stackTrace, byte[] extraData)
    {
        yield return Wait.EndOfFrame;
        try
        {
            MakeReport(ReportText(logString, stackTrace), extraData);
        }
        catch (Exception exception)
        {
            // As an error this would file the next report, which would fail the same way, for ever.
            Log.Info("cannot write an error report: " + exception.Message);
        }
    }

    private void MakeReport(string text, byte[] extraData)
    {
        byte[] image = Screen.CapturePng();
        (int slot, byte[] save) = GameData.instance is { } game ? (game.m_SaveDataIndex, SaveCopy(game)) : (0, null);

        // A report that cannot be kept on this disk is sent all the same.
        if (ServerIP.Count > 0)
            new Thread(() => SocketSend(text, image, slot, save, extraData)) { IsBackground = true }.Start();

        if (!Files.ExistsDirectory(SaveErrorPath))
            Files.CreateDirectory(SaveErrorPath);

        DateTime now = Sources.Now;
        string stem = $"{SaveErrorPath}{UniqueID.Create()}_{now.Month}_{now.Day}";
        SafeFile.WriteAllBytes(stem + ".png", image);
        SafeFile.WriteAllBytes(stem + ".txt", Encoding.UTF8.GetBytes(text));
        if (save != null)
            SafeFile.WriteAllBytes($"{stem}_save{slot}.orvd", save);
    }
}
