/*
 * Checks that the sounds of a fight are decoded ahead of need: before a level begins, and on the
 * way to a boss at most one a step. Both tests let a bot enter a prepared slot in a seeded
 * headless game, then compare snapshots from DecodedSounds, which takes the reference counts of
 * the shared AssetManager as its evidence.
 */
using Orvix.Tools;

namespace Orvix.Tests;

public class FightSoundsTests
{
    private const string Build = """
        brains:
          - { bought: 6, slots: [{ organ: 4001, slots: [16006, 18001] }, { organ: 4002, slots: [16007] }] }
          - { bought: 6, slots: [{ organ: 4001, slots: [16001, 16002] }] }
        """;

    /// <summary>
    /// The content lists .ogg files, but references are counted under the .mp3 path, so hurt.ogg is
    /// looked up, and reported, as hurt.mp3.
    /// </summary>
    private static string[] DecodedSounds() =>
    [
        .. from path in Assets.Content.Paths
           where path.StartsWith("Assets/Sound/SE/", StringComparison.Ordinal) && path.EndsWith(".ogg", StringComparison.Ordinal)
           let key = Path.ChangeExtension(path, ".mp3")
           where AssetManager.Instance.RefCountOf(key) > 0
           select Path.GetFileName(key),
    ];

    // Without this a fight's first hit, birth, death and organ shot each decoded their sound in the frame that played it.
    [Fact]
    public void A_level_decodes_every_sound_of_its_fight_before_the_fight_begins()
    {
        using var game = new HeadlessGame(new GameSetup { Seed = 1 });
        new Bot(game, new BotOptions()).EnterPreparedSlot(101, BuildFile.Parse(Build));
        game.Embark(101);
        game.TakeElevator(0);
        game.BeginLevel();
        string[] before = DecodedSounds();

        game.Step(30 * 60);

        // Assert.Subset takes the superset first: the seven must be among the decoded sounds, and
        // extra ones pass.
        Assert.Subset(before.ToHashSet(), new HashSet<string> { "hurt.mp3", "enemyhurt.mp3", "enemydeath.mp3", "monster_death.mp3", "monster_spawn.mp3", "pickup_cell.mp3", "pickup_organ.mp3" });
        // An equal list after 1800 steps means the fight neither decoded a sound nor let one go.
        Assert.Equal(before, DecodedSounds());
    }

    // Decoded in one step, they took a frame of the way to the first boss of some 60 ms, twice the frames around it.
    [Fact]
    public void The_way_to_a_boss_decodes_the_common_sounds_of_a_fight_one_a_step()
    {
        using var game = new HeadlessGame(new GameSetup { Seed = 1 });
        new Bot(game, new BotOptions()).EnterPreparedSlot(101, BuildFile.Parse(Build));
        HashSet<string> before = [.. DecodedSounds()];

        List<string[]> decodedBySteps = [];
        foreach (Action step in Level.Preparation(CsvManager.Instance.GetCsvTrial(106).BossLevel))
        {
            // A fresh snapshot before the step charges a sound to the step that decoded it.
            string[] decoded = DecodedSounds();
            step();
            decodedBySteps.Add([.. DecodedSounds().Except(decoded)]);
        }

        Assert.All(decodedBySteps, decoded => Assert.True(decoded.Length <= 1, string.Join(", ", decoded)));
        // Sounds decoded before the first step count as well, since no step has to load them
        // again.
        Assert.Superset(
            new HashSet<string> { "hurt.mp3", "enemyhurt.mp3", "enemydeath.mp3", "monster_death.mp3", "pickup_cell.mp3", "pickup_organ.mp3", "shot_dart.mp3" },
            before.Concat(decodedBySteps.SelectMany(static decoded => decoded)).ToHashSet());
    }
}
