namespace Orvix;

/// <summary>The frame in which an actor is shown.</summary>
public class CsvActorShowInfo : CsvBase
{
    public string id;
    public string rect;
}
