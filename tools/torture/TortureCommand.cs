/*
 * Finds the attack named by the first remaining argument, hands it the count, the seed and the
 * words after its name, and returns that attack's own result.
 */
namespace Orvix.Tools;

/// <summary>Attacks the finished game where players lose the most: their saves, their runs and their start.</summary>
internal sealed class TortureCommand : Command
{
    public override string Name => "torture";

    public override string Usage => $"({string.Join('|', Attack.All.Select(attack => attack.Name))}) [--count N] [--seed N]";

    public override string Summary => "Mutates the stored files, damages the records, plants links and pipes, fails the writes, runs two copies or kills the saving game, and checks that nothing is lost.";

    public override bool Run(Arguments arguments)
    {
        (int? count, int seed) = (arguments.Number("--count"), arguments.Number("--seed") ?? 1);
        IReadOnlyList<string> rest = arguments.Rest();
        if (rest.Count < 1 || Attack.All.FirstOrDefault(attack => attack.Name == rest[0]) is not Attack chosen)
            throw new UsageException("name an attack");

        // Without --count the attack receives null and applies its own default, such as 600
        // minutes for soak; the seed falls back to 1.
        return chosen.Run(count, seed, rest.Skip(1).ToArray());
    }
}
