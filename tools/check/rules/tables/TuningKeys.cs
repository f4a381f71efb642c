/*
 * Compares the names in two JSON tuning files with the public members of the records they fill, in
 * both directions. Findings reads and parses each file, then hands the root object to Compare,
 * which calls itself for nested objects and gets the names that may be set from Members. No
 * instance of a record is made: the check works on the types alone.
 */
using System.Reflection;
using System.Text.Json;

namespace Orvix.Tools;

/// <summary>
/// Every name in the tuning files is a member, and every member is given: the reader passes over a misspelt name and
/// leaves the member at 0.
/// </summary>
internal sealed class TuningKeys : Rule
{
    /// <summary>
    /// A further tuning file is checked by adding its name here together with the record that it
    /// fills.
    /// </summary>
    private static readonly (string File, Type Record)[] s_Files =
        [("Misc.json", typeof(MiscCfg)), ("SkillConstSetting.txt", typeof(SkillConstSetting))];

    public override bool NeedsServices => false;

    public override IEnumerable<string> Findings(CheckedContent content)
    {
        foreach ((string file, Type record) in s_Files)
        {
            string path = CsvHelper.GetCfgPath(file);
            if (Assets.Content.ReadText(path) is not string text)
                continue;

            // A file that does not parse already stops the start, which the check reports.
            using JsonDocument? document = Parse(text);
            // A null document and a root that is no object, such as an array, both fail this
            // pattern and give no finding here.
            if (document?.RootElement is { ValueKind: JsonValueKind.Object } root)
            {
                foreach (string finding in Compare(root, record, ""))
                    yield return $"{path}: {finding}";
            }
        }
    }

    /// <summary>
    /// Comments in the file are skipped, while a trailing comma still counts as an error and gives
    /// null.
    /// </summary>
    private static JsonDocument? Parse(string text)
    {
        try
        {
            return JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// The prefix carries the path of the enclosing objects: a wrong name C inside B inside A is
    /// reported as "A.B.C". Names must agree in case as well.
    /// </summary>
    private static IEnumerable<string> Compare(JsonElement json, Type record, string prefix)
    {
        Dictionary<string, Type> members = Members(record);
        foreach (JsonProperty given in json.EnumerateObject())
        {
            if (!members.TryGetValue(given.Name, out Type? kind))
                yield return $"{prefix}{given.Name} is no member of {record.Name}, and is passed over";
            else if (given.Value.ValueKind == JsonValueKind.Object && kind.IsClass)
            {
                // Only an object given for a member of a class type is entered; arrays and members
                // of a struct type are checked by name alone.
                foreach (string finding in Compare(given.Value, kind, prefix + given.Name + "."))
                    yield return finding;
            }
        }

        // A nested object left out altogether is reported once under its own name, without a list
        // of its members.
        foreach (string missing in members.Keys.Where(name => !json.TryGetProperty(name, out _)))
            yield return $"{prefix}{missing} is not given, so it stays 0 or empty";
    }

    private static Dictionary<string, Type> Members(Type record)
    {
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance;
        // Properties without a setter are left out, since no file could fill them. A name that
        // came up twice would make ToDictionary throw.
        return record.GetFields(flags).Select(field => (field.Name, field.FieldType))
            .Concat(record.GetProperties(flags).Where(property => property.CanWrite).Select(property => (property.Name, property.PropertyType)))
            .ToDictionary(member => member.Name, member => member.Item2);
    }
}
