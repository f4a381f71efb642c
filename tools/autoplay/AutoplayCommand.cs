/*
 * Sets up a headless game from the command line and has a bot play it. With --until a Campaign
 * drives the bot up to the given trial; with --trial, PlayOne puts it into a prepared slot with
 * the build from a file. Run turns exceptions other than usage errors into a printed report and a
 * failed result.
 */
namespace Orvix.Tools;

/// <summary>Lets the bot play the campaign, or one trial with a given build.</summary>
internal sealed class AutoplayCommand : Command
{
    public override string Name => "autoplay";

    public override string Usage =>
        "(--until TRIAL [--tries N] [--data DIR] [--builds DIR] | --trial TRIAL --build FILE [--difficulty N]) [--still] [--seed N] [--shots DIR] [--memory]";

    public override string Summary => "A bot plays from the title screen until that trial is won, or plays one trial with a given build.";

    public override bool Run(Arguments arguments)
    {
        (int? until, int? trial, string? buildFile) = (arguments.Number("--until"), arguments.Number("--trial"), arguments.Path("--build"));
        var setup = new GameSetup { Seed = arguments.Number("--seed") ?? 1, DataFolder = arguments.Path("--data"), ScreenSize = (1280, 720) };
        var options = new BotOptions(arguments.Flag("--still"), arguments.Path("--shots"), Console.Out, arguments.Flag("--memory"));
        (int tries, string? buildFolder) = (arguments.Number("--tries") ?? 10, arguments.Path("--builds"));
        int difficulty = arguments.Number("--difficulty") ?? 1;
        // The equality refuses both or neither of --until and --trial, and the last test refuses
        // --trial or --build alone. So --until 3 --build FILE fails too: trial is absent while a
        // build is given.
        if (arguments.Rest().Count > 0 || until.HasValue == trial.HasValue || trial.HasValue != (buildFile != null))
            throw new UsageException("give either --until, or --trial with --build");

        using var game = new HeadlessGame(setup);
        var bot = new Bot(game, options);
        try
        {
            // The check above guarantees a trial and a build file whenever until is null.
            return until is int last ? new Campaign(bot, tries, buildFolder).PlayUntil(last) : PlayOne(bot, trial!.Value, buildFile!, difficulty);
        }
        catch (Exception exception) when (exception is not UsageException)
        {
            Console.WriteLine(exception);
            Console.WriteLine($"autoplay failed: {bot.DescribeFailure()}");
            return false;
        }
    }

    /// <summary>A lost trial is a result, not a finding.</summary>
    private static bool PlayOne(Bot bot, int trial, string buildFile, int challengeDifficulty)
    {
        bot.EnterPreparedSlot(trial, BuildFile.Read(buildFile));
        // Sets the highest difficulty along with the chosen one, so the two agree before play
        // starts.
        GameData.instance.m_ChallengeDifficulty = GameData.instance.m_MaxChallengeDifficulty = challengeDifficulty;
        bot.Play(trial);
        return true;
    }
}
