namespace Orvix.Mod;

/// <summary>The service that would find installed mods; no mode registers it, and it finds none.</summary>
public class ModImporter : Component
{
    public const string Dir = ModData.DirName;

    public IReadOnlyList<ModData> ValidMods => [];
}
