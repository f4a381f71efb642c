/*
 * Travels inside a LanguageMod; on export, Name becomes the mod's folder and ReleaseDateTime is
 * overwritten from Sources.Now.
 */
namespace Orvix.Mod;

/// <summary>What a mod says about itself.</summary>
public class ModMetaData(string name, string author)
{
    public string Name { get; set; } = name;

    public string Description { get; set; } = "";

    public string Author { get; set; } = author;

    public string VersionCode { get; set; } = "0.0.1";

    public DateTime ReleaseDateTime { get; set; }
}
