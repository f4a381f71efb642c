/*
 * Tests that keycaps and hint texts name keys as the player's keyboard labels them, and in the
 * player's language. A Facility runs the game with a chosen layout; the tests enter the base or
 * embark on a run, then read labels from the screen on top. Letters follow the layout, while names
 * such as Space follow the language, so the cases vary both.
 */
namespace Orvix.Tests.UI;

public class KeyNameTests
{
    /// <summary>
    /// One CSV row, split at its comma, so the sentence itself must hold none. [key:Z] stands for a
    /// key by its QWERTY label: it reads W on AZERTY and Y on QWERTZ.
    /// </summary>
    private const string Hint = "goal.Begin,Open the statistics with [key:Z] and take a lift with [key:Space].";

    /// <summary>
    /// The columns are layout, language, the move keys, the statistics key, the menu key and the
    /// finished hint. The sentence stays English because the test supplies its text; only the key
    /// names inside it change.
    /// </summary>
    public static TheoryData<string, GameLanguage, string, string, string, string> Layouts => new()
    {
        { nameof(KeyLayout.Qwerty), GameLanguage.English, "WASD", "Z", "Esc", "Open the statistics with Z and take a lift with Space." },
        { nameof(KeyLayout.Azerty), GameLanguage.French, "ZQSD", "W", "Échap", "Open the statistics with W and take a lift with Espace." },
        { nameof(KeyLayout.Qwertz), GameLanguage.Germany, "WASD", "Y", "Esc", "Open the statistics with Y and take a lift with Leertaste." },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Keycaps_and_hints_name_the_keys_as_the_layout_labels_them(
        string layout, GameLanguage language, string move, string statistics, string menu, string hint)
    {
        using var lab = new Facility(new GameSetup { Layout = LayoutNamed(layout) }.Texts("Misc.csv", "id,content", Hint));
        lab.Get<GameSettingManager>().SetGameLanguage(language);
        lab.EnterBase();
        Assert.Equal((move, menu), (Cap(lab, "Hints/Corner/Move"), Cap(lab, "Hints/Corner/Menu")));

        lab.Embark(106);
        // Embarking brings another screen to the top, so the caps are looked up again there, under
        // other paths.
        Assert.Equal((move, statistics), (Cap(lab, "Hints/Move"), Cap(lab, "Statistics/Open/Key/Key")));
        Assert.Equal(hint, lab.TopScreen!.SceneObject.Find("Goal/Text")!.Get<Label>()!.Text);
    }

    [Fact]
    public void A_change_of_layout_while_the_game_runs_renames_the_keys_on_screen()
    {
        using var lab = new Facility(new GameSetup { Layout = KeyLayout.Azerty }.Texts("Misc.csv", "id,content", Hint));
        lab.EnterBase();
        lab.Embark(106);
        // The label is kept from before the change, so the last check needs its text to be
        // rewritten in place.
        Label goal = lab.TopScreen!.SceneObject.Find("Goal/Text")!.Get<Label>()!;
        Assert.Equal(("ZQSD", "W"), (Cap(lab, "Hints/Move"), Cap(lab, "Statistics/Open/Key/Key")));

        lab.Input.UseLayout(KeyLayout.Qwertz);
        lab.Step();
        Assert.Equal(("WASD", "Y"), (Cap(lab, "Hints/Move"), Cap(lab, "Statistics/Open/Key/Key")));
        // Only the start is compared, because the rest names Space in whatever language is in use.
        Assert.StartsWith("Open the statistics with Y ", goal.Text);
    }

    // The way into the workshop and the lifts is the Enter hint's key, whose caption is not a key at all. The language is
    // chosen with the bar already on screen.
    [Theory]
    [InlineData(GameLanguage.English, "Space")]
    [InlineData(GameLanguage.French, "Espace")]
    [InlineData(GameLanguage.Germany, "Leertaste")]
    [InlineData(GameLanguage.Spanish, "Espacio")]
    [InlineData(GameLanguage.Portuguese, "Espaço")]
    [InlineData(GameLanguage.Russian, "Пробел")]
    [InlineData(GameLanguage.Japanese, "スペース")]
    [InlineData(GameLanguage.Korean, "스페이스")]
    [InlineData(GameLanguage.Chinese_Simplified, "空格")]
    [InlineData(GameLanguage.Chinese_Traditional, "空白鍵")]
    public void The_tutorial_and_the_goal_lines_name_the_key_that_the_bar_shows(GameLanguage language, string space)
    {
        using var lab = new Facility();
        lab.EnterBase();
        lab.Get<GameSettingManager>().SetGameLanguage(language);
        // The caption is the wording beside the key. Tutorial pages must name the key and not this
        // caption, so both are checked.
        string caption = lab.TopScreen!.SceneObject.Find("Hints/Bar/Enter/Caption")!.Get<Label>()!.Text;
        Assert.Equal(space, Cap(lab, "Hints/Bar/Enter"));

        string[] pages = [.. new[] { 21, 51 }.Select(page => CsvManager.Instance.GetLocalizeTaskDetail(page).GetContent("content"))];
        Assert.All(pages, page => Assert.Contains(space, page));
        Assert.All(pages, page => Assert.DoesNotContain(caption, page));
        Assert.All(new[] { "goal.Lifts", "goal.Home", "goal.Back", "goal.StartRoom" }, goal => Assert.Contains(space, goal.Localize()));
    }

    /// <summary>
    /// The name must be that of a public static property of KeyLayout; any other makes the lookup
    /// null and the call throw.
    /// </summary>
    private static KeyLayout LayoutNamed(string name) =>
        (KeyLayout)typeof(KeyLayout).GetProperty(name)!.GetValue(null)!;

    /// <summary>
    /// Searches the screen that is on top at the time of the call, hidden caps included. The cap's
    /// label sits on the same object as the KeyCap.
    /// </summary>
    private static string Cap(Facility lab, string place) =>
        lab.TopScreen!.SceneObject.Find(place)!.GetInChildren<KeyCap>(includeInactive: true)!.SceneObject.Get<Label>()!.Text;
}
