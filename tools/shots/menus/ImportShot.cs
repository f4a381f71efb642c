namespace Orvix.Tools;

/// <summary>The window that takes a plan code, and the one that asks for its name.</summary>
internal sealed class ImportShot : Shot
{
    public override void Take(HeadlessGame game, Studio studio)
    {
        game.WaitForFirstScreen();
        UIImportWindow window = UIManager.Instance.ShowUI<UIImportWindow>();
        window.ShowUI();
        studio.Snap("import");

        window.m_CodeInput.Text = "7VbBbtswDP0VQ";
        game.Click(window.m_ConfirmBtn);
        game.Input.Type("Quills and claws");
        studio.Snap("input");
    }
}
