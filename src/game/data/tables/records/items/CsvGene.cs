namespace Orvix;

/// <summary>A gene, which switches on a gene function while it is plugged in.</summary>
public class CsvGene : CsvBase
{
    public int id;
    public int baseid; // its family
    public int requirementId; // a gene that must be plugged in too
    public string name; // shown when it has no text
    public int slot; // its level, and the number of slots it takes
    public GeneType type;
    public GeneValueType value_type;
    public int value;
    public int value_extra_1;
    public int value_extra_2;
    public int value_extra_3;
    public int min;
    public int max;
    public string icon;
    public string func_skill;
    public bool unique; // no second gene of the same function may be plugged in
    public bool grand;
    public bool effect_summon;
    public int unlock_trial; // drops only once this trial is won

    public string Name => CM.GetLocalizeGene(id)?.GetContent("name") ?? name;

    public string Desc => CM.GetLocalizeGene(id)?.GetContent("desc") ?? "";
}
