namespace Quarn;

/// <summary>A seedable subtractive generator whose whole state can be stored, so that a resumed run draws on as before.</summary>
/// <remarks>Saves depend on every result and on how many draws each operation takes. All arithmetic wraps.</remarks>
public class SRandom : SerializableData
{
    private const int MBIG = int.MaxValue;
    private const int MSEED = 161803398;
    private const int TableSize = 56;
    private const int PartnerStart = 31;

    private static SRandom s_Shared;

    private int inext;
    private int inextp = PartnerStart;
    private int[] SeedArray = new int[TableSize];

    static SRandom() => Statics.Join(() => s_Shared = null);

    public SRandom() : this(Sources.TickCount)
    {
    }

    public SRandom(int seed) => Fill(seed);

    /// <summary>A shared generator for choices that need not be reproduced.</summary>
    public static SRandom I => s_Shared ??= new SRandom();

    public int Seed { get; private set; }

    /// <summary>Starts over from <paramref name="seed"/>, drawing on exactly as a new generator with that seed would.</summary>
    /// <returns>This generator.</returns>
    public SRandom Reseed(int seed)
    {
        if (SeedArray.Length != TableSize)
            SeedArray = new int[TableSize];
        else
            Array.Clear(SeedArray);
        (inext, inextp) = (0, PartnerStart);
        Fill(seed);
        return this;
    }

    public virtual double Sample()
    {
        if (++inext >= TableSize)
            inext = 1;
        if (++inextp >= TableSize)
            inextp = 1;

        int t = Subtract(SeedArray[inext], SeedArray[inextp]);
        SeedArray[inext] = t;

        // A few large seeds leave entries out of range; only the sample is clamped, so that no sequence changes.
        return System.Math.Clamp(t, 0, MBIG - 1) * (1.0 / MBIG);
    }

    public virtual int Next() => (int)(Sample() * MBIG);

    /// <summary>0 to maxValue - 1; always draws.</summary>
    public virtual int Next(int maxValue)
    {
        if (maxValue < 0)
            throw new ArgumentOutOfRangeException(null, "Max value is less than min value.");

        return (int)(Sample() * maxValue);
    }

    /// <summary>minValue to maxValue - 1; does not draw when there is nothing to choose between.</summary>
    public virtual int Next(int minValue, int maxValue)
    {
        if (maxValue < minValue)
            throw new ArgumentOutOfRangeException(null, "Min value is greater than max value.");

        uint range = (uint)(maxValue - minValue);
        return range < 2 ? minValue : minValue + (int)(uint)(Sample() * range);
    }

    public virtual int Next100() => Next(0, 100);

    public virtual int Next10000() => Next(0, 10000);

    public virtual bool NextBool() => Next(0, 2) == 0;

    public virtual int NextPlusMinus() => NextBool() ? -1 : 1;

    public virtual void NextBytes(byte[] buffer)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        for (int i = 0; i < buffer.Length; i++)
            buffer[i] = (byte)(Sample() * 256);
    }

    public virtual double NextDouble() => Sample();

    /// <summary>Turns hundredths into a whole count that rounds up with the chance of the fraction.</summary>
    public virtual int NextRoll100(int p) => (p / 100) + (Next100() < p % 100 ? 1 : 0);

    /// <summary>Turns ten-thousandths into a whole count that rounds up with the chance of the fraction.</summary>
    public virtual int NextRoll10000(int p) => (p / 10000) + (Next10000() < p % 10000 ? 1 : 0);

    /// <summary>True with a chance of <paramref name="p"/> in <paramref name="t"/>.</summary>
    public virtual bool NextProbability(int p, int t) => Next(0, t) < p;

    // Stored raw: 240 bytes with no block around them.
    protected override void Sync()
    {
        if (IsWrite)
        {
            W.Write(Seed);
            W.Write(inext);
            W.Write(inextp);
            W.Write(SeedArray);
        }
        else
        {
            Seed = R.ReadInt();
            inext = R.ReadInt();
            inextp = R.ReadInt();
            SeedArray = R.ReadIntArr();
        }
    }

    private void Fill(int seed)
    {
        Seed = seed;
        int m = MSEED - (seed == int.MinValue ? int.MaxValue : System.Math.Abs(seed));
        SeedArray[55] = m;
        int k = 1;
        for (int i = 1; i < 55; i++)
        {
            SeedArray[21 * i % 55] = k;
            (m, k) = (k, Subtract(m, k));
        }

        for (int pass = 0; pass < 4; pass++)
        {
            for (int i = 1; i < TableSize; i++)
                SeedArray[i] = Subtract(SeedArray[i], SeedArray[1 + ((i + 30) % 55)]);
        }
    }

    private static int Subtract(int a, int b)
    {
        int difference = a - b;
        return difference < 0 ? difference + MBIG : difference;
    }
}
