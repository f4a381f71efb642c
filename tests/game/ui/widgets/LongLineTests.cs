/*
 * Checks that guidance texts fit their boxes in all the game's languages at their own font size.
 * Each test goes through the languages with the interface already built, measures the labels after
 * each change, and gathers the failures in a list, so that one run reports every language that
 * does not fit.
 */
namespace Orvix.Tests;

/// <summary>The lines that tell a new player what to do wrap at a width of their own, in every language, and keep their size.</summary>
public sealed class LongLineTests : IDisposable
{
    /// <summary>
    /// Slack, in layout units, for both the width and the height comparison.
    /// </summary>
    private const float Tolerance = 2f;

    private readonly HeadlessGame m_Game = new();

    public LongLineTests() => m_Game.EnterNewSlot();

    public void Dispose() => m_Game.Dispose();

    /// <summary>
    /// The columns are the template, the child that holds the text, the text's key and the greatest
    /// width. An empty child name means that the root itself is the box.
    /// </summary>
    public static TheoryData<string, string, string, float> Lines => new()
    {
        { "base: UI/Kit/_NextStep", "Card", "base.NextFirst", 520f },
        { "base: UI/Kit/_NextStep", "Card", "base.NextPractice", 520f },
        { "base: UI/Kit/_NextStep\nwith: { width: 440, texts: build }", "Card", "build.NextFirst", 440f },
        { "base: UI/Run/_Goal", "", "goal.StartRoom", 560f },
        { "base: UI/Run/_Goal", "", "goal.Lifts", 560f },
        { "base: UI/Run/_Goal", "", "goal.EscapeCaught", 560f },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void ALongLineWrapsWithinItsWidthAtItsOwnSize(string template, string plate, string key, float width)
    {
        SceneObject root = Template.Parse(template, "Line").Instantiate(UIManager.Instance.GeneralCanvas);
        // The card's own behaviour is switched off, so that the text and visibility set here stay
        // as the test leaves them.
        if (root.Get<NextStepCard>() is NextStepCard card)
            card.Enabled = false;
        SceneObject box = plate.Length == 0 ? root : root.Find(plate)!;
        box.SetActive(true);
        Label label = box.Find("Text")!.Get<Label>()!;

        var faults = new List<string>();
        foreach (GameLanguage language in Enum.GetValues<GameLanguage>())
        {
            m_Game.Get<GameSettingManager>().SetGameLanguage(language);
            label.Text = key.Localize();
            // Sizes are read straight away, so the layout has to be rebuilt now; otherwise they
            // would belong to the previous text.
            Layouts.RebuildNow();
            if (label.Rect.Width > width + Tolerance || !Fits(label))
                faults.Add($"{language}: \"{label.Text}\" in {label.Rect.Rect.Size}");
        }

        Assert.Empty(faults);

        // The German line is longer than the width, so it takes a second line instead of the screen's whole width.
        m_Game.Get<GameSettingManager>().SetGameLanguage(GameLanguage.Germany);
        label.Text = key.Localize();
        Layouts.RebuildNow();
        float oneLine = label.Measure("Level").Y;
        // Both sides must agree: a line wider than its box must stand taller than one and a half
        // lines, which means at least two, and a line that fits must not. For a 520 box, a text of
        // 600 has to wrap and one of 400 has to stay on one line.
        Assert.Equal(label.PreferredWidth > width, label.PreferredHeight > oneLine * 1.5f);
    }

    [Fact]
    public void TheTrialHintKeepsLeftOfTheVatsInEveryLanguage()
    {
        UIManager.Instance.ShowUI<UITrialSelection>().ShowUI();
        SceneObject pick = UIManager.Instance.GetUIMain<UITrialSelection>()!.SceneObject.Find("Body/Area/Glass/Pick")!;
        // The hint's width is what keeps it clear of the vats, so it is held to 290 before the
        // texts are checked.
        Assert.True(pick.Rect!.Rect.Width <= 290f);

        var faults = new List<string>();
        foreach (GameLanguage language in Enum.GetValues<GameLanguage>())
        {
            m_Game.Get<GameSettingManager>().SetGameLanguage(language);
            // Hidden labels are measured too, since they may be shown later.
            faults.AddRange(
                from label in pick.GetAllInChildren<Label>(includeInactive: true)
                where !Fits(label)
                select $"{language}: \"{label.Text}\"");
        }

        Assert.Empty(faults);
    }

    // At its own size, without the shrinking that a label falls back on.
    private static bool Fits(Label label) => label.PreferredHeight <= label.Rect.Height + Tolerance;
}
