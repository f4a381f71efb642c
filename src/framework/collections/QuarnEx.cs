/*
 * Finds one array inside another by the Knuth-Morris-Pratt method: a table built from the pattern
 * alone tells the scan where to resume after a mismatch, so the index into the text never steps
 * back.
 */
namespace Quarn;

/// <summary>Searches inside arrays.</summary>
public static class QuarnEx
{
    /// <summary>Where the non-empty <paramref name="pattern"/> first occurs, or -1, in linear time.</summary>
    public static int IndexOfSub<T>(this T[] text, T[] pattern)
    {
        int[] next = FailureTable(pattern);
        int i = 0;
        int j = 0;
        while (i < text.Length && j < pattern.Length)
        {
            if (j == -1 || EqualityComparer<T>.Default.Equals(text[i], pattern[j]))
                (i, j) = (i + 1, j + 1);
            else
                j = next[j];
        }

        return j == pattern.Length ? i - j : -1;
    }

    /// <summary>
    /// For the pattern 1, 1, 2 the table is -1, 0, 1; reaching -1 makes the loops advance and match
    /// from the pattern's start.
    /// </summary>
    private static int[] FailureTable<T>(T[] pattern)
    {
        int[] next = new int[pattern.Length];
        next[0] = -1;
        int k = -1;
        int j = 0;
        while (j < pattern.Length - 1)
        {
            if (k == -1 || EqualityComparer<T>.Default.Equals(pattern[j], pattern[k]))
                next[++j] = ++k;
            else
                k = next[k];
        }

        return next;
    }
}
