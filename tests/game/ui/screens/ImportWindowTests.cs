namespace Orvix.Tests;

public class ImportWindowTests
{
    [Fact]
    public void ACodeIsSavedUnderAFreeNameAndNeverWithoutOne()
    {
        using var game = new HeadlessGame();
        game.WaitForFirstScreen();
        UIManager.Instance.ShowUI<UIImportWindow>().ShowUI();
        UIImportWindow window = game.WaitFor<UIImportWindow>();
        game.Click(window.m_ConfirmBtn);
        Assert.Same(window, game.TopScreen);

        game.Click(window.m_CodeInput);
        game.Input.Type("CODE");
        foreach (string name in new[] { "", "../escape", "plan", "plan" })
        {
            game.Click(window.m_ConfirmBtn);
            game.WaitFor<UIGeneralInputWindow>().m_InputField.Text = name;
            game.Press(Key.Enter);
            game.WaitFor<UIImportWindow>();
        }

        string[] files = [.. Directory.GetFiles(App.PersistentPath, "*.orvdb", SearchOption.AllDirectories).Order(StringComparer.Ordinal)];
        Assert.Equal(["plan.orvdb", "plan_1.orvdb"], files.Select(Path.GetFileName));
        Assert.Equal("CODE", File.ReadAllText(files[1]));
    }
}
