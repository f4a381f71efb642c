/*
 * Stages the chosen scenes one after another, each in its own game with its own setup, and reports
 * what went wrong in them. The options and scene names are checked first, and a bad one ends the
 * command with a usage error before any game starts. After that, a failing scene only adds to the
 * list of findings, which the missing-asset handler and the studio also write to. The command
 * succeeds when that list stays empty.
 */
namespace Orvix.Tools;

/// <summary>Stages every <see cref="Shot"/> and writes its pictures.</summary>
internal sealed class ShotsCommand : Command
{
    public override string Name => "shots";

    public override string Usage => "DIR [--lang en] [--size 1280x720] [NAME...]";

    public override string Summary => "Writes a PNG of every screen and scene, or of the named ones.";

    public override bool Run(Arguments arguments)
    {
        GameLanguage language = ReadLanguage(arguments.Option("--lang") ?? "en");
        (int, int) size = ReadSize(arguments.Option("--size") ?? "1280x720");
        if (arguments.Rest() is not [string folder, ..] words)
            throw new UsageException("name the folder for the pictures");

        // The keys are named as the display's keyboard labels them, so a French display shows French keycaps.
        KeyLayout layout = Window.ReadDisplayLayout() ?? KeyLayout.Qwerty;
        List<string> findings = [];
        // The sum is what drives the work: it stages each shot in turn and adds up the pictures.
        // The setup is built inside the lambda, so no scene sees another's changes.
        int pictures = Choose([.. words.Skip(1)]).Sum(shot => Take(shot, folder, language, Setup(size, layout), findings));
        // The same asset can be missed many times in one scene, so repeated lines are reduced to
        // one.
        findings = [.. findings.Distinct()];
        findings.ForEach(Console.WriteLine);
        Console.WriteLine($"{folder}: {pictures} pictures, {findings.Count} findings");
        return findings.Count == 0;
    }

    private static int Take(Shot shot, string folder, GameLanguage language, GameSetup setup, List<string> findings)
    {
        // Declared outside the try so that pictures taken before an exception still count; it
        // stays null, counting zero, if the game fails to start.
        Studio? studio = null;
        try
        {
            // A picture with a hole in it says more than no picture.
            using HeadlessGame game = shot.Start(setup);
            AssetManagerBase.Missed += key => findings.Add($"{shot.Name}: missing asset {key}");
            game.Get<GameSettingManager>().SetGameLanguage(language);
            studio = new Studio(game, folder, findings);
            shot.Take(game, studio);
        }
        catch (Exception exception)
        {
            findings.Add($"{shot.Name}: {exception}");
        }

        return studio?.Pictures ?? 0;
    }

    // Each scene changes its own setup.
    private static GameSetup Setup((int, int) size, KeyLayout layout) =>
        new() { ScreenSize = size, AllowMissingAssets = true, Layout = layout };

    /// <summary>
    /// Without names it returns every scene; otherwise it keeps the order given, and a name given
    /// twice is staged twice. Case does not matter: Curator finds CuratorShot, whose name is
    /// curator.
    /// </summary>
    private static List<Shot> Choose(string[] names)
    {
        List<Shot> all = [.. Discovery.CreateAll<Shot>()];
        return names.Length == 0 ? all : [.. names.Select(name => all.Find(shot => shot.Name == name.ToLowerInvariant())
            ?? throw new UsageException($"the scenes are {string.Join(", ", all.Select(shot => shot.Name))}"))];
    }

    private static GameLanguage ReadLanguage(string folder) =>
        CsvLocalize.LanguageDic.Values.Contains(folder)
            ? CsvLocalize.LanguageDic.First(language => language.Value == folder).Key
            : throw new UsageException($"the languages are {string.Join(", ", CsvLocalize.LanguageDic.Values)}");

    /// <summary>
    /// Both parts must be whole numbers above zero, so 1280, 0x720 and 1x2x3 are all refused.
    /// </summary>
    private static (int, int) ReadSize(string text) =>
        text.Split('x') is [string x, string y]
        && int.TryParse(x, out int width) && int.TryParse(y, out int height) && width > 0 && height > 0
            ? (width, height)
            : throw new UsageException("a size is written as 1280x720");
}
