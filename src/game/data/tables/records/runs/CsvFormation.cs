namespace Orvix;

/// <summary>Up to three groups of enemies that spawn together; each enemy is drawn from the ids of its group.</summary>
public class CsvFormation : CsvBase
{
    public int id;
    public string name;
    public FormationType type;
    public int num1;
    public int[] ids1;
    public int num2;
    public int[] ids2;
    public int num3;
    public int[] ids3;

    /// <summary>The groups that are not empty, with their sizes at a pack size of 100.</summary>
    public (int Num, int[] Ids)[] Groups { get; private set; }

    public override void Init()
    {
        base.Init();
        (int Num, int[] Ids)[] all = [(num1, ids1), (num2, ids2), (num3, ids3)];
        Groups = Array.FindAll(all, group => group.Num > 0);
    }
}
