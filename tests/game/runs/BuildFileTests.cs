/*
 * Installs build files on the player of a headless game and checks which ones are let in. Builds
 * that must be refused are written inline and matched against a piece of their error message; the
 * shipped samples are read from the tools folder and must go in without an error. Each test enters
 * the base before it installs, and then reads the result from the brains of the save in play.
 */
using Orvix.Tools;

namespace Orvix.Tests;

/// <summary>A build file puts on the player only what a player could have and wear.</summary>
public class BuildFileTests
{
    [Theory]
    // A monster's own organ is in no gallery and drops from nothing.
    [InlineData("brains: [{ slots: [{ organ: 4001, slots: [3000022] }] }]", "organ 3000022 is none that a player can come by")]
    // 1 + 3 + 1 + 3 + 1 + 2 + 1 + 2 = 14 on a brain of 6 + 6.
    [InlineData("brains: [{ bought: 6, slots: [{ organ: 4002, slots: [{ organ: 16021, slots: [{ organ: 2005, slots: [{ organ: 16021, slots: [{ organ: 6001, slots: [{ organ: 16007, slots: [{ organ: 2002, slots: [16007] }] }] }] }] }] }] }] }]", "the tree costs 14 of 12 capacity")]
    // Echoing goes on nerves, hearts and cysts only.
    [InlineData("brains: [{ slots: [{ organ: 5006, affixes: [1131] }] }]", "organ 5006 cannot take the affix 1131")]
    [InlineData("brains: [{ bought: 99, slots: [] }]", "that much capacity cannot be bought")]
    public void A_build_that_no_player_could_have_or_fit_is_refused(string yaml, string refusal)
    {
        using var game = new HeadlessGame(new GameSetup { Seed = 1 });
        game.EnterBase();

        // Parse runs before Assert.Throws gets its delegate, so only an error from Install counts
        // as the refusal; text that cannot be parsed fails the test.
        var error = Assert.Throws<ContentException>(BuildFile.Parse(yaml).Install);

        Assert.Contains(refusal, error.Message);
    }

    public static TheoryData<string> Samples => [.. Directory.GetFiles(SampleFolder, "*.yaml").Select(Path.GetFileName).Order()!];

    /// <summary>
    /// The samples are found from the content folder: its parent, then
    /// tools/autoplay/builds/samples.
    /// </summary>
    private static string SampleFolder => Path.Combine(Path.GetDirectoryName(ContentSet.LocateFolder())!, "tools", "autoplay", "builds", "samples");

    [Fact]
    public void The_tutorials_own_organs_count_as_the_gallery_organs_they_stand_for()
    {
        using var game = new HeadlessGame(new GameSetup { Seed = 1 });
        game.EnterBase();

        BuildFile.Read(Path.Combine(SampleFolder, "tutorial.yaml")).Install();

        Assert.Equal([4001, 1700100, 200100, 17001, 16001], GameData.instance.BrainNodes[0].GetInChildren(organ => !organ.IsEmpty(), false).Select(organ => organ.ID));
    }

    [Theory]
    [MemberData(nameof(Samples))]
    public void Every_shipped_sample_build_can_still_be_worn(string sample)
    {
        using var game = new HeadlessGame(new GameSetup { Seed = 1 });
        game.EnterBase();

        BuildFile.Read(Path.Combine(SampleFolder, sample)).Install();

        // The lower bound of 1 also fails a sample that leaves a brain bare.
        Assert.All(GameData.instance.BrainNodes, brain => Assert.InRange(brain.CurCapacity, 1, brain.MaxCapacity));
    }
}
