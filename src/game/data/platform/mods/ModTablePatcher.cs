namespace Orvix.Mod;

/// <summary>Lays a language mod over the texts of the locale "mod"; no part of the game selects that locale yet.</summary>
public class ModTablePatcher(LanguageMod mod = null)
{
    public const string LocaleCode = "mod";

    /// <summary>Texts whose ids are not among the known ones are passed over.</summary>
    public void PostprocessTable(string localeCode, IDictionary<long, string> table, IReadOnlySet<long> knownIDs)
    {
        if (localeCode != LocaleCode || mod == null)
            return;

        foreach ((long id, string text) in mod.Content)
        {
            if (table.ContainsKey(id) || knownIDs.Contains(id))
                table[id] = text;
        }
    }
}
