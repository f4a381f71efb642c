using System.Globalization;

namespace Orvix;

/// <summary>What the player is told when a stored file could not be written, by what the disk answered.</summary>
public static class SaveFailure
{
    private const int NoSpace = 28;
    private const int OverQuota = 122;

    /// <summary>The sentence for the player, in the language of the game.</summary>
    /// <param name="folder">The folder that the write was meant for, named when it may not be written into.</param>
    public static string Tip(Exception failure, string folder) => failure switch
    {
        FolderNotSyncedException => "保存未确认".Localize(),
        FileCallException { Refused: true } or UnauthorizedAccessException =>
            string.Format(CultureInfo.InvariantCulture, "无法存档：{0}".Localize(), folder),
        FileCallException { NoSpace: true } => "保存失败".Localize(),
        FileCallException => "保存失败.磁盘".Localize(),
        IOException { HResult: NoSpace or OverQuota } => "保存失败".Localize(),

        // A write refused without an answer from the disk, as on a full one.
        _ => "保存失败".Localize(),
    };
}
