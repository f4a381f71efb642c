namespace Orvix;

/// <summary>One line of a dialog.</summary>
public class CsvDialog : CsvBase
{
    public int id;
    public int next_id; // an id without a row ends the dialog
    public string avatar;

    public string Content => CM.GetLocalizeDialog(id).GetContent("content");

    public string Ani => CM.GetLocalizeDialog(id).GetContent("ani");

    public string Image => CM.GetLocalizeDialog(id).GetContent("image");
}
