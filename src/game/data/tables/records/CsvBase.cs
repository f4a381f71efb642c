using System.Globalization;
using System.Reflection;

namespace Orvix;

/// <summary>A row of a content table; its public fields are the table's columns.</summary>
public class CsvBase
{
    private const string IdName = "id";

    /// <summary>The values of the free-form columns "any" and "rangeany".</summary>
    public readonly CsvAny any = new();

    /// <summary>Only gives the column its name; its values go into <see cref="any"/> too.</summary>
    public readonly CsvAny rangeany;

    public static CsvManager CM => CsvManager.Instance;

    public virtual bool DataCheck() => true;

    /// <summary>Runs once the cells are set. A row that fails its check is reported, but kept.</summary>
    public virtual void Init()
    {
        if (!DataCheck())
            Log.Error($"csv check failed, type: {GetType().Name}, id: {GetID()}");
    }

    /// <summary>The row's member "id" as text: a property of that name, public or not, before a field; "" without either.</summary>
    public string GetID()
    {
        const BindingFlags Members = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance;
        Type type = GetType();
        object id = type.GetProperty(IdName, Members) is { } property ? property.GetValue(this) : type.GetField(IdName, Members)?.GetValue(this);
        return Convert.ToString(id, CultureInfo.InvariantCulture) ?? "";
    }

    public void SetValue(string key, object value) => any.DataDic.Add(key, value);

    public void SetRandomInt(string key, string value) => any.RangeDataDic.Add(key, new RangeInt(key, value));

    public bool TryGetInt(string key, out int value) => any.GetIntValue(key, out value);

    public int GetInt(string key)
    {
        if (!TryGetInt(key, out int value))
            Log.Error("can not find value with key " + key);

        return value;
    }

    public bool CheckInt(string key) => !string.IsNullOrEmpty(key) && any.DataDic.ContainsKey(key);

    /// <summary>Keys a list of weights by the members of an enumeration that counts from 1.</summary>
    protected static Dictionary<T, int> WeightsFromOne<T>(int[] weights) where T : Enum =>
        (weights ?? []).Index().ToDictionary(weight => (T)Enum.ToObject(typeof(T), weight.Index + 1), weight => weight.Item);
}
