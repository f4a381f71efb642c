namespace Orvix;

/// <summary>A tutorial page; its picture is named among its texts, so that each language can have its own.</summary>
public class CsvTutorialContent : CsvBase
{
    public int id;
    public TutorialContentType type;

    public string Res => CM.GetLocalizeTutorialContent(id).GetContent("res");

    public string Content => CM.GetLocalizeTutorialContent(id).GetContent("content");
}
