namespace Orvix;

/// <summary>The battle-wide source of chance: dodges, misses and repeats. It is never saved.</summary>
public static class BattleSingleSR
{
    private static SRandom s_Random;

    static BattleSingleSR() => Statics.Join(() => s_Random = null);

    public static SRandom SRandom => s_Random ??= new SRandom();

    /// <summary>A chance in percent; zero draws nothing.</summary>
    public static bool NextProbability(int p) => p != 0 && SRandom.Next(0, 100) < p;

    public static bool NextBool() => SRandom.NextBool();
}
