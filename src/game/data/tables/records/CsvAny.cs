/*
 * Keeps a row's free-form integers and ranges in separate dictionaries, so one key may stand in
 * both.
 */
namespace Orvix;

/// <summary>The named values that a row carries in its free-form columns.</summary>
public class CsvAny
{
    public readonly Dictionary<string, object> DataDic = [];
    public readonly Dictionary<string, RangeInt> RangeDataDic = [];

    public bool GetIntValue(string key, out int value)
    {
        // Callers that ignore the result get int.MinValue, not 0, on failure.
        value = int.MinValue;
        if (!DataDic.TryGetValue(key, out object stored))
            return false;

        // A wrong type is logged, a missing key is not.
        if (stored is not int number)
        {
            Log.Error($"error csvtype key={key} value={stored}");
            return false;
        }

        value = number;
        return true;
    }
}
