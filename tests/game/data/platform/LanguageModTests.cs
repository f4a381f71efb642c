/*
 * Takes a language mod project through creation, saving, reloading and export inside a temporary
 * folder. The reload is where saved translations meet the base text again, and the export writes a
 * separate language.qmf that is read back as JSON to compare its names and its number of entries.
 */
using Orvix.Mod;

namespace Orvix.Tests;

public class LanguageModTests
{
    [Fact]
    public void A_translation_outlives_a_refresh_of_its_base_and_is_marked_for_another_look()
    {
        using var game = new HeadlessGame();
        using var folder = new TemporaryFolder();
        var project = LanguageModProject.CreateNewLanguageModProject("mine", "xx", "en", folder.Path);
        long[] ids = [.. project.LanguageEntryDic.Keys.Take(2)];
        project.LanguageEntryDic[ids[0]].LocalizedString = "translated";
        project.SaveProject();

        LanguageModProject again = LanguageModProject.LoadExitedLanguageModProject(folder["mine"])!;

        Assert.Equal(folder["mine"], again.SavePath);
        // The edited entry comes back marked; the one left alone carries its original text as its
        // translation and stays unmarked.
        Assert.True(again.LanguageEntryDic[ids[0]] is { LocalizedString: "translated", OriginalChanged: true });
        Assert.True(again.LanguageEntryDic[ids[1]] is { OriginalChanged: false } untouched
            && untouched.LocalizedString == untouched.OriginalString);
        Assert.Null(LanguageModProject.LoadExitedLanguageModProject(folder["nothing"]));
    }

    [Fact]
    public void A_mod_is_exported_into_a_folder_of_its_name_only_inside_one_that_exists()
    {
        using var game = new HeadlessGame();
        using var folder = new TemporaryFolder();
        var project = LanguageModProject.CreateNewLanguageModProject("mine", "xx", "en", folder.Path);

        // An export into a missing parent returns without throwing and creates nothing, while the
        // second call makes the folder "kept" itself.
        project.ExportModData(new ModMetaData("gone", "me"), folder["missing"]);
        project.ExportModData(new ModMetaData("kept", "me"), folder.Path);

        Assert.False(Directory.Exists(folder["missing"]));
        LanguageMod mod = System.Text.Json.JsonSerializer.Deserialize<LanguageMod>(File.ReadAllText(folder["kept/language.qmf"]))!;
        Assert.Equal(("kept", "xx", "en", project.LanguageEntryDic.Count), (mod.MetaData.Name, mod.Language, mod.BaseLanguage, mod.Content.Count));
    }
}
