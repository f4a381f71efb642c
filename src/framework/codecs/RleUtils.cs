namespace Quarn;

/// <summary>Run-length coding into two parallel sequences: the values of the runs and their lengths.</summary>
public static class RleUtils
{
    /// <summary>Appends data to an encoding, continuing its last run where that matches.</summary>
    public static void RLECode<T>(List<T> buff, List<int> counter, T[] data) where T : struct
    {
        if (data.Length == 0)
            return;

        foreach (T value in data)
        {
            if (buff.Count > 0 && EqualityComparer<T>.Default.Equals(buff[^1], value))
            {
                counter[^1]++;
            }
            else
            {
                buff.Add(value);
                counter.Add(1);
            }
        }

        FC.Assert(buff.Count == counter.Count, "rle coding overflow");
    }

    public static void RLEDecode<T>(T[] buff, int[] counter, List<T> data) where T : struct
    {
        if (buff.Length == 0)
            return;

        for (int i = 0; i < buff.Length; i++)
            data.AddRange(Enumerable.Repeat(buff[i], System.Math.Max(counter[i], 0)));

        FC.Assert(buff.Length == counter.Length, "rle decoding overflow");
    }

    /// <summary>One element of the decoded sequence, counting from 1; 0 gives the first too.</summary>
    public static T RLEVisit<T>(T[] buff, int[] counter, int index) where T : struct
    {
        FC.Assert(index >= 0, "index should be positive");
        int run = 0;
        while (run < buff.Length && counter[run] < index)
            index -= counter[run++];

        FC.Assert(run < buff.Length, "index overflow");
        return buff[run];
    }
}
