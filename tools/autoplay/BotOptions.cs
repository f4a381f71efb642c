namespace Orvix.Tools;

/// <summary>How the bot plays and what it leaves behind.</summary>
/// <param name="Still">Walk only to objectives, and never dodge.</param>
/// <param name="ShotFolder">Where to put a picture of every level and screen.</param>
/// <param name="Memory">Say after every run what the process holds once it is back at the base.</param>
internal sealed record BotOptions(bool Still = false, string? ShotFolder = null, TextWriter? Output = null, bool Memory = false);
