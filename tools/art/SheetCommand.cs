/*
 * Turns the drawings named on the command line into a contact sheet and writes it as a PNG. Run
 * takes the options, starts a HostDriver over the content folder, and lets Add resolve each word
 * to stills or clips on the sheet. The sheet is painted once after the last word, and the driver's
 * alarms then decide whether the command succeeds.
 */
namespace Orvix.Tools;

/// <summary>Paints drawings, with every frame of their clips, onto one picture.</summary>
internal sealed class SheetCommand : Command
{
    public override string Name => "sheet";

    public override string Usage => "OUT.png [--zoom 2] [--stills] [--outlines] [--look White] DRAWING[#CLIP]|FOLDER...";

    public override string Summary => "Paints drawings and every frame of their clips onto one PNG.";

    public override bool Run(Arguments arguments)
    {
        // Flags and options remove themselves from the words, so they must be read before Rest,
        // which refuses leftover ones.
        bool stills = arguments.Flag("--stills");
        var sheet = new Sheet(arguments.Number("--zoom") ?? 2, arguments.Flag("--outlines"), ReadLook(arguments.Option("--look")));
        if (arguments.Rest() is not [var output, _, ..] words || !output.EndsWith(".png", StringComparison.Ordinal))
            throw new UsageException("name the picture to write and at least one drawing");

        using var driver = new HostDriver(new ContentSet(ContentSet.LocateFolder()));
        foreach (string word in words.Skip(1))
            Add(sheet, word, stills);
        File.WriteAllBytes(output, sheet.Paint().ToPng());

        // Taken after painting, so that alarms raised up to then count towards the result.
        List<string> problems = driver.TakeAlarms();
        problems.ForEach(Console.WriteLine);
        Console.WriteLine($"{output}: {sheet.Count} frames, {problems.Count} problems");
        return problems.Count == 0;
    }

    private static SpriteLook ReadLook(string? name) =>
        Enum.TryParse(name ?? nameof(SpriteLook.Plain), ignoreCase: true, out SpriteLook look)
            ? look
            : throw new UsageException($"a look is one of {string.Join(", ", Enum.GetNames<SpriteLook>())}");

    private static void Add(Sheet sheet, string word, bool stills)
    {
        (string path, string? onlyClip) = ArtFile.Split(Assets.KeyOf(word));
        // A path with an extension stands for one drawing, whatever the extension; one without is
        // looked up as a folder.
        List<string> keys = [.. Path.HasExtension(path) ? [Path.ChangeExtension(path, ".png")] : Art.Keys(path)];
        if (!keys.Exists(ArtFile.Exists))
            Log.Error($"there is no drawing at {path}");

        foreach (string key in keys)
        {
            // A key that gives no sprite is skipped while the others go on.
            if (Assets.Load<Sprite>(key) is not { } still)
                continue;

            List<string> clips = [.. Flipbook.ClipsOf(key).Where(clip => onlyClip is null || clip == onlyClip)];
            if (onlyClip is not null && clips.Count == 0)
                Log.Error($"{key} has no clip \"{onlyClip}\"");
            // An unknown clip name also leaves the list empty, so the still is shown alongside the
            // error.
            if (stills || clips.Count == 0)
                sheet.AddStill(still);
            else
                clips.ForEach(clip => sheet.AddClip(still.Name, Assets.Load<Flipbook>($"{key}#{clip}")!));
        }
    }
}
