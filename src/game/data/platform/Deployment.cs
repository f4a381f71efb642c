using System.Text.Json;

namespace Orvix;

/// <summary>What differs from one installation to the next, read from an optional JSON file in the persistent folder.</summary>
public sealed class Deployment
{
    public const string FileName = "deployment.json";

    /// <summary>Far more than a few servers and links fill; a longer file is ignored, unread.</summary>
    private const int MostBytes = 1 << 20;

    private static readonly JsonSerializerOptions s_Json = new()
    {
        AllowTrailingCommas = true,
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
    };

    private static Deployment s_Current;

    static Deployment() => Statics.Join(() => s_Current = null);

    public static Deployment Current => s_Current ??= Load(Path.Combine(App.PersistentPath, FileName));

    /// <summary>Numeric IPv4 addresses that error reports go to; with none, nothing leaves the machine.</summary>
    public string[] ReportServers { get; set; } = [];

    /// <summary>The community page offered in Simplified Chinese; empty hides its button.</summary>
    public string ChineseCommunityLink { get; set; } = "";

    /// <summary>The community page offered in every other language; empty hides its button.</summary>
    public string CommunityLink { get; set; } = "";

    /// <summary>Where the cloud copy is kept; a relative path starts at the persistent folder.</summary>
    public string CloudFolder { get; set; } = "cloud";

    /// <summary>The settings in that file; the defaults when it is absent or unreadable.</summary>
    public static Deployment Load(string path)
    {
        if (!PlainFiles.Occupied(path))
            return new Deployment();

        try
        {
            Deployment read = JsonSerializer.Deserialize<Deployment>(PlainFiles.ReadAll(path, MostBytes), s_Json) ?? new Deployment();
            read.ReportServers ??= [];
            read.ChineseCommunityLink ??= "";
            read.CommunityLink ??= "";
            if (string.IsNullOrWhiteSpace(read.CloudFolder))
                read.CloudFolder = new Deployment().CloudFolder;
            return read;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            // Not an error line: the bug reporter, which answers those, reads these settings itself.
            Log.Warning($"Ignoring {path}: {e.Message}");
            return new Deployment();
        }
    }
}
