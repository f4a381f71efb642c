namespace Orvix;

/// <summary>A guide task, with its pages and the dialogs that open and close it.</summary>
public class CsvTask : CsvBase
{
    public int id; // a GuideTaskType
    public int[] details;
    public int dialog;
    public int end_dialog;

    public string Name => CM.GetLocalizeTask(id).GetContent("name");
}
