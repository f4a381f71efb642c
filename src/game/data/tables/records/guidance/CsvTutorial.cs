namespace Orvix;

/// <summary>A tutorial, with pages for either kind of controls.</summary>
public class CsvTutorial : CsvBase
{
    public int id;
    public int[] keyboard_pages;
    public int[] gamepad_pages;

    public string Name => CM.GetLocalizeTutorial(id).GetContent("name");

    public int[] Pages => CustomInputManager.I.CurrentInputMode == InputMode.Keyboard ? keyboard_pages : gamepad_pages;
}
