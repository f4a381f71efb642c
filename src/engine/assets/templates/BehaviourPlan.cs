namespace Orvix.Engine;

/// <summary>One behaviour of a template, with the values of its fields.</summary>
internal sealed class BehaviourPlan(Type type, DataMap fields)
{
    private Action<object, TemplateCopy>[] m_Fills = [];

    public Type Type { get; } = type;
    public DataMap Fields { get; } = fields;
    public int Index { get; set; }

    public IEnumerable<string> UnboundFields =>
        BoundMember.AllOf(Type).Values.Where(member => member.IsRequired && Fields[member.Name] == null).Select(member => member.Name);

    public void Compile(ValueReader reader) =>
        m_Fills = [.. Fields
            .Select(field => (Member: BoundMember.Find(Type, field.Key, field.Value), field.Value))
            .Where(field => !field.Value.IsNull)
            .Select(field => reader.CompileMember(field.Member, field.Value))];

    public void Fill(TemplateCopy copy)
    {
        foreach (Action<object, TemplateCopy> fill in m_Fills)
            fill(copy.Behaviours[Index], copy);
    }
}
