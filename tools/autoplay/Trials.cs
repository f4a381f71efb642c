/*
 * Follows the chain of areas from area 1 through next_area until a lookup finds none, yielding
 * each area's trials lazily.
 */
namespace Orvix.Tools;

/// <summary>The trials of the campaign.</summary>
internal static class Trials
{
    public static IEnumerable<CsvTrial> InOrder()
    {
        for (CsvArea? area = CsvManager.Instance.GetCsvArea(1); area != null; area = CsvManager.Instance.GetCsvArea(area.next_area))
        {
            foreach (CsvTrial trial in area.Trials)
                yield return trial;
        }
    }
}
