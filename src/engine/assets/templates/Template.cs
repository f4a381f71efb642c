namespace Orvix.Engine;

/// <summary>A tree of objects described in content, parsed once and copied into the scene as often as needed.</summary>
public sealed class Template : IAsset<Template>
{
    private readonly TemplatePlan m_Plan;
    private SceneObject? m_Inert;

    private Template(string name, DataMap file)
    {
        Name = name;
        m_Plan = new TemplatePlan(name, TemplateInheritance.Instance.Expand(file));
    }

    /// <summary>The file's name without its extensions; a copy's root is named so too.</summary>
    public string Name { get; }

    /// <summary>A copy that is in no scene and gets no hooks, for reading what the template holds.</summary>
    public SceneObject Inert => m_Inert ??= Build(null);

    /// <summary>One line for each field that must be bound and is not.</summary>
    public IEnumerable<string> UnboundFields =>
        from behaviour in m_Plan.Behaviours
        from name in behaviour.UnboundFields
        select new ContentException(behaviour.Source.File, behaviour.Source.Line, $"{behaviour.Type.Name}.{name} is not bound (in {Name})").Message;

    /// <summary>A template from YAML text instead of a file.</summary>
    public static Template Parse(string yaml, string name = "Inline") => new(name, DataFile.Parse(yaml, new DataSource(name, 1)).AsMap());

    /// <summary>Makes a copy that keeps the template's local placement. Its creation hooks have run when this returns.</summary>
    public SceneObject Instantiate(SceneObject? parent = null)
    {
        SceneObject root = Build(parent);
        root.GoLive();
        return root;
    }

    /// <summary>Makes a copy and gives that behaviour of its root, or null when it has none.</summary>
    public T? Instantiate<T>(SceneObject? parent = null) where T : class => Instantiate(parent).Get<T>();

    /// <summary>That behaviour of the root of the inert copy.</summary>
    public T? Peek<T>() where T : class => Inert.Get<T>();

    internal SceneObject Build(SceneObject? parent) => new TemplateCopy(m_Plan).Build(0, parent);

    static bool IAsset<Template>.Exists(string key) => Assets.Content.Contains(IsMap(key) ? key : key + ".yaml");

    static Template IAsset<Template>.Load(string key) =>
        new(Path.GetFileNameWithoutExtension(key), IsMap(key) ? TmxReader.Read(key) : DataFile.ReadOnce(key + ".yaml")!);

    private static bool IsMap(string key) => key.EndsWith(".tmx", StringComparison.Ordinal);
}
