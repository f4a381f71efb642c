namespace Orvix.Engine;

/// <summary>A place on a skeleton, named as its object, that shows one attachment through the renderer or image beside it.</summary>
public sealed class SkeletonSlot : Behaviour
{
    private Attachment? m_Attachment;
    private Attachment? m_First;
    private Material? m_OwnMaterial;
    private bool m_Ready;
    private bool m_Resized;

    /// <summary>The sprite that the renderer starts with is an attachment too, under the slot's own name.</summary>
    public Dictionary<string, Sprite?> Attachments { get; set; } = [];

    /// <summary>The attachment to start with, instead of that sprite.</summary>
    public string? Default { get; set; }

    public string Name => SceneObject.Name;

    /// <summary>Null shows nothing. What is written here stays unless an animation has a track for it.</summary>
    public Attachment? Attachment
    {
        get
        {
            Prepare();
            return m_Attachment;
        }

        set
        {
            Prepare();
            m_Attachment = value;
            ISpriteView view = View;
            (view.Sprite, view.Material) = (value?.Sprite, value?.Material ?? m_OwnMaterial);

            // An image without a sprite would draw a plain rectangle.
            ((Behaviour)view).Enabled = value?.Sprite != null;
            if (view is SpriteRenderer renderer && (m_Resized |= value?.Size != null))
                renderer.Size = value?.Size ?? value?.Sprite?.Size ?? default;
        }
    }

    internal Attachment? FirstAttachment
    {
        get
        {
            Prepare();
            return m_First;
        }
    }

    private ISpriteView View => SceneObject.Get<ISpriteView>() ?? throw new InvalidOperationException($"the slot {SceneObject.Path} has nothing to draw with");

    public Attachment? GetAttachment(string name)
    {
        Prepare();
        return Attachments.TryGetValue(name, out Sprite? sprite) ? new Attachment(name, sprite) : null;
    }

    protected override void OnCreated() => Prepare();

    internal void Show(string? name)
    {
        if (name != Attachment?.Name || (name != null && Attachment?.Sprite != Attachments.GetValueOrDefault(name)))
            Attachment = name == null ? null : GetAttachment(name) ?? throw new ArgumentException($"the slot {SceneObject.Path} has no attachment {name}");
    }

    private void Prepare()
    {
        if (m_Ready)
            return;

        m_Ready = true;
        m_OwnMaterial = View.Material;
        if (View.Sprite != null)
            Attachments.TryAdd(Name, View.Sprite);
        Attachment = m_First = GetAttachment(Default ?? Name);
    }
}
