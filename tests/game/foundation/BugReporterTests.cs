/*
 * Checks what BugReporter leaves in the Error folder, what it sends to a server, and what it
 * deletes at the start of a game. Each test runs a headless game on a temporary data folder; most
 * log an error through Fail, which also steps one frame, and then read the files, the socket or
 * the log. Anything the start has to find, such as old reports or the deployment file, must be on
 * disk before the game is made.
 */
using System.Net;
using System.Net.Sockets;

namespace Orvix.Tests;

public sealed class BugReporterTests : IDisposable
{
    private readonly TemporaryFolder m_Folder = new();

    private string ErrorFolder => m_Folder["Error"];

    public void Dispose() => m_Folder.Dispose();

    [Fact]
    public void An_error_leaves_a_picture_a_text_and_the_save_and_by_default_goes_nowhere()
    {
        using var game = new HeadlessGame(new GameSetup { DataFolder = m_Folder.Path });
        game.EnterNewSlot(slot: 2);
        Log.Warning("harmless");
        // The warning makes no report and the second "broken" repeats the first, so exactly one
        // text file is expected.
        Fail(game, "broken");
        Fail(game, "broken");

        // Cutting ".txt" leaves the stem that the picture and the copied save share.
        string stem = Assert.Single(Directory.GetFiles(ErrorFolder, "*.txt"))[..^4];
        Assert.Matches(
            @"^broken\r\n[\s\S]*\r\nOperatingSystem .+\r\nDeviceType Desktop\r\nBuildVersion [\d.]+$",
            File.ReadAllText(stem + ".txt"));
        // A PNG file has these three letters at bytes 1 to 3, after one leading byte.
        Assert.Equal("PNG"u8, File.ReadAllBytes(stem + ".png").AsSpan(1, 3));
        Assert.Equal(2, SaveDataManager.Load(stem + "_save2.orvd").GameData.m_SaveDataIndex);
        Assert.Empty(BugReporter.Instance.ServerIP);
    }

    [Fact]
    public void Two_errors_of_one_frame_make_two_reports_of_one_picture_and_a_repeat_makes_none()
    {
        // The clock follows the frames, so both reports fall in one second.
        using HeadlessGame game = Workbench.Start(new GameSetup { DataFolder = m_Folder.Path, Arguments = Workbench.Arguments, Seed = 1 });
        game.ExpectError("broken", () => Array.ForEach(["broken", "broken again", "broken again"], text => Log.Error(text)));
        game.Step();

        // The second part of the name, 0 or 1 here, keeps two reports of one second apart.
        string[] stems = [.. Directory.GetFiles(ErrorFolder, "*.txt").Order().Select(file => file[..^4])];
        Assert.Equal(
            ("0 1", "broken|broken again"),
            (string.Join(' ', stems.Select(stem => Path.GetFileName(stem).Split('_')[1])),
                string.Join('|', stems.Select(stem => File.ReadAllLines(stem + ".txt")[0]))));
        Assert.Equal(File.ReadAllBytes(stems[0] + ".png"), File.ReadAllBytes(stems[1] + ".png"));
    }

    [Fact]
    public async Task A_report_reaches_the_first_configured_server_that_takes_it()
    {
        // Port 0 lets the system pick a free one, which is handed to the reporter once the game
        // runs.
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        File.WriteAllText(m_Folder[Deployment.FileName], """{ "ReportServers": ["localhost", "127.2.0.1", "127.0.0.1"] }""");
        using (HeadlessGame game = Start())
        {
            BugReporter.Instance.Port = ((IPEndPoint)server.LocalEndpoint).Port;
            Fail(game, "broken");
        }

        using TcpClient client = await server.AcceptTcpClientAsync().WaitAsync(TimeSpan.FromSeconds(30));
        using var received = new MemoryStream();
        // This reads until the sender closes the connection, so the whole message is there before
        // it is taken apart.
        await client.GetStream().CopyToAsync(received);
        var message = new RingBuffer(received.ToArray());

        // Each read moves on through the message and tuple parts are evaluated left to right, so
        // the order here is the order of the fields.
        Assert.Equal((GameVersion.BuildVer, 2, 0), (message.ReadString(), message.ReadInt(), message.ReadInt()));
        Assert.StartsWith("broken\r\n", message.ReadString());
        Assert.Equal(1, message.ReadInt());
        Assert.Equal(File.ReadAllBytes(Directory.GetFiles(ErrorFolder, "*.png")[0]), message.ReadBytes(message.ReadInt()));
        Assert.Equal(0, message.Available);
    }

    [Fact]
    public void A_report_that_cannot_be_written_does_not_file_another()
    {
        // A file under the folder's name makes the write fail. If that failure filed a report of
        // its own, the five further steps would show it as more log lines.
        File.WriteAllText(ErrorFolder, "a file is in the way");
        using HeadlessGame game = Start();
        Fail(game, "broken");
        game.Step(5);

        Assert.Single(game.LogLines, line => line.StartsWith("cannot write an error report"));
    }

    [Fact]
    public void The_start_keeps_the_sixteen_newest_reports_and_no_other_file_is_its_to_delete()
    {
        Directory.CreateDirectory(ErrorFolder);
        // Age 0 is named 1000 and age 1 is 999. As text 1000 sorts first, so pruning by plain name
        // order would drop the newest.
        string[] reports = [.. Enumerable.Range(0, 20).Select(age => $"{1000 - age}_0_1_{30 - age}.txt")];
        for (int age = 0; age < 20; age++)
            Age(Path.Combine(ErrorFolder, reports[age]), age);
        // The oldest file of them all, but not named like a report, so it has to stay.
        Age(Path.Combine(ErrorFolder, "notes.txt"), 30);

        using HeadlessGame game = Start();

        Assert.Equal(reports[..16].Append("notes.txt").Order(), Directory.GetFiles(ErrorFolder).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void A_link_in_place_of_the_error_folder_is_neither_pruned_nor_written_through()
    {
        using var elsewhere = new TemporaryFolder();
        // Twenty names in the reports' pattern are four more than the start keeps, so pruning
        // through the link would show in the count.
        for (int age = 0; age < 20; age++)
            Age(elsewhere[$"{1000 - age}_0_1_1.png"], age);
        // Without its trailing slash the path names the link itself.
        Directory.CreateSymbolicLink(ErrorFolder.TrimEnd('/'), elsewhere.Path);

        using HeadlessGame game = Start();
        Fail(game, "broken");
        game.Step(5);

        Assert.Equal(20, Directory.GetFiles(elsewhere.Path).Length);
        Assert.Single(game.LogLines, line => line.StartsWith("cannot write an error report"));
    }

    private static void Age(string file, int days)
    {
        File.WriteAllText(file, "");
        // Set after the write, since creating the file stamps it with the present time.
        File.SetCreationTime(file, new DateTime(2020, 1, 31).AddDays(-days));
    }

    private static void Fail(HeadlessGame game, string text)
    {
        game.ExpectError(text, () => Log.Error(text));
        game.Step();
    }

    private HeadlessGame Start() => Workbench.Start(new GameSetup { DataFolder = m_Folder.Path, Arguments = Workbench.Arguments });
}
