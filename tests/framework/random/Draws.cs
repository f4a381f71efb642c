namespace Quarn.Tests;

/// <summary>A generator of seed 7 that counts its draws.</summary>
internal sealed class Draws() : SRandom(7)
{
    private int m_Count;

    public static int TakenBy(Action<SRandom> use)
    {
        var generator = new Draws();
        use(generator);
        return generator.m_Count;
    }

    public override double Sample()
    {
        m_Count++;
        return base.Sample();
    }
}
