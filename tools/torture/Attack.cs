namespace Orvix.Tools;

/// <summary>One way of attacking the game; it prints its figures and ends with a summary line.</summary>
internal abstract class Attack
{
    public static IEnumerable<Attack> All => Discovery.CreateAll<Attack>();

    public abstract string Name { get; }

    /// <returns>False when anything was lost, stuck or crashed.</returns>
    public abstract bool Run(int? count, int seed, string[] rest);
}
