/*
 * Turns an element id into an object: the row's func_name picks a class in the Orvix namespace,
 * and the row is then attached to it as csv.
 */
namespace Orvix;

/// <summary>Creates the condition or effect that an element row names.</summary>
public sealed class AffixElementFactory : SingletonObj<AffixElementFactory>
{
    public AffixElement Create(int id)
    {
        CsvAffixElement row = CsvManager.Instance.GetCsvAffixElement(id);
        if (string.IsNullOrEmpty(row?.func_name))
        {
            // A missing row and a row without a name both end in null, which callers must expect.
            Log.Error($"error element affix id = {id}");
            return null;
        }

        AffixElement element = TypeByName.Create<AffixElement>("Orvix." + row.func_name);
        element.csv = row;
        return element;
    }
}
