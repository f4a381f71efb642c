namespace Orvix.Tools;

/// <summary>The compiler of the content: starts the game and runs every <see cref="Rule"/>.</summary>
internal sealed class CheckCommand : Command
{
    public override string Name => "check";

    public override string Usage => "[RULE...]";

    public override string Summary => "Loads all content and reports what is broken, missing or unused.";

    /// <summary>The findings of the rules, each after the name of its rule, and every error that was logged on the way.</summary>
    public static List<string> Check(GameSetup setup, IEnumerable<Rule> rules)
    {
        using var game = new HeadlessGame(setup, strict: false);
        List<string> findings = [.. game.TakeAlarms().Distinct().Select(Alarm)];
        var content = new CheckedContent(game);
        foreach (Rule rule in rules.Where(rule => !rule.NeedsServices || App.ExitCode == 0).OrderBy(rule => rule.Order))
        {
            findings.AddRange(FindingsOf(rule, content).Distinct().Select(finding => $"{rule.Name}: {finding}"));
            findings.AddRange(game.TakeAlarms().Distinct().Select(Alarm));
        }

        return findings;
    }

    public override bool Run(Arguments arguments)
    {
        Rule[] rules = [.. Discovery.CreateAll<Rule>()];
        IReadOnlyList<string> chosen = arguments.Rest();
        if (chosen.Except(rules.Select(rule => rule.Name)).FirstOrDefault() is string unknown)
            throw new UsageException($"{unknown} is not one of {string.Join(", ", rules.Select(rule => rule.Name))}");

        rules = Array.FindAll(rules, rule => chosen.Count == 0 || chosen.Contains(rule.Name));
        var setup = new GameSetup();
        List<string> findings = Check(setup, rules);
        findings.ForEach(Console.WriteLine);
        string skipped = App.ExitCode == 0 ? "" : "; the game does not start, so some rules were skipped";
        Console.WriteLine($"{findings.Count} findings from {rules.Length} rules over {setup.Content.Paths.Count()} files{skipped}");
        return findings.Count == 0;
    }

    // An asset that the game asked for and went without is named by the file that would give it.
    private static string Alarm(string alarm) => "Error: " + (alarm.StartsWith(HeadlessGame.MissingAsset, StringComparison.Ordinal)
        ? $"{alarm}: there is no {ContentFile.FileFor(alarm[HeadlessGame.MissingAsset.Length..])}"
        : alarm);

    private static List<string> FindingsOf(Rule rule, CheckedContent content)
    {
        var findings = new List<string>();
        try
        {
            foreach (string finding in rule.Findings(content))
                findings.Add(finding);
        }
        catch (Exception exception)
        {
            findings.Add("the rule broke off: " + exception);
        }

        return findings;
    }
}
