namespace Orvix.Engine;

/// <summary>One behaviour of a template, with the values of its fields.</summary>
internal sealed class BehaviourPlan(Type type, DataMap fields)
{
    private Action<object, TemplateCopy>[] m_Fills = [];
    private DataMap? m_Fields = fields;
    private string[] m_Unbound = [];

    public Type Type { get; } = type;

    /// <summary>Where the behaviour is written, for errors that come after its fields are let go.</summary>
    public DataSource Source { get; } = fields.Source;

    /// <summary>The written fields, until they are compiled: then only their fillers are kept.</summary>
    public DataMap Fields => m_Fields ?? throw new InvalidOperationException($"the fields of {Type.Name} are compiled and let go");

    public int Index { get; set; }

    public IEnumerable<string> UnboundFields => m_Fields is { } fields ? UnboundIn(fields) : m_Unbound;

    public void Compile(ValueReader reader)
    {
        DataMap written = Fields;
        m_Fills = [.. written
            .Select(field => (Member: BoundMember.Find(Type, field.Key, field.Value), field.Value))
            .Where(field => !field.Value.IsNull)
            .Select(field => reader.CompileMember(field.Member, field.Value))];

        // The parsed values weigh more than their fillers, and every template stays loaded for the run.
        m_Unbound = [.. UnboundIn(written)];
        m_Fields = null;
    }

    public void Fill(TemplateCopy copy)
    {
        foreach (Action<object, TemplateCopy> fill in m_Fills)
            fill(copy.Behaviours[Index], copy);
    }

    private IEnumerable<string> UnboundIn(DataMap fields) =>
        BoundMember.AllOf(Type).Values.Where(member => member.IsRequired && fields[member.Name] == null).Select(member => member.Name);
}
