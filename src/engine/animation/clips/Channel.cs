using System.Reflection;

namespace Orvix.Engine;

/// <summary>One live property that clips drive. When the last of them lets go, it gets back the value that it had.</summary>
internal abstract class Channel
{
    // The typed opener of each type of member, made once: every new animated object opens its channels.
    private static readonly Dictionary<Type, Func<Behaviour, BoundMember, Channel>> s_Openers = [];

    private int m_Holders;

    /// <summary>The object whose property it writes, asked for ahead of a pose; null where that is a member's accessors.</summary>
    public virtual object? Target => null;

    /// <summary>The type of the values of a built-in property.</summary>
    public static Type TypeOf(string property, DataNode at) => property switch
    {
        "position" or "offset" or "scale" => typeof(Vector2),
        "x" or "y" or "rotation" or "alpha" => typeof(float),
        "active" => typeof(bool),
        "color" => typeof(Color),
        "sprite" => typeof(Sprite),
        "material" => typeof(Material),
        "attachment" => typeof(string),
        _ => throw at.Error($"\"{property}\" is no property that can be animated"),
    };

    /// <summary>Null when there is nothing to drive, so that one clip can serve objects with and without some part.</summary>
    public static Channel? Open(SceneObject root, TrackTarget target) =>
        (target.Path.Length == 0 ? root : root.Find(target.Path)) is not SceneObject node ? null
        : target.Owner != null ? OpenMember(node.Behaviours.Find(target.Owner.IsInstanceOfType), target.Property)
        : OpenBuiltIn(node, target.Property);

    public void Hold()
    {
        if (m_Holders++ == 0)
            Remember();
    }

    public void LetGo()
    {
        if (--m_Holders == 0)
            Restore();
    }

    protected abstract void Remember();

    protected abstract void Restore();

    // Each kind of property has a channel of its own that holds only the object, since every new animated object opens its channels.
    private static Channel? OpenBuiltIn(SceneObject node, string property)
    {
        ISpriteView? view = node.Get<ISpriteView>();
        return property switch
        {
            "position" => new PositionChannel(node),
            "offset" => new OffsetChannel(node),
            "x" => new XChannel(node),
            "y" => new YChannel(node),
            "rotation" => new RotationChannel(node),
            "scale" => new ScaleChannel(node),
            "active" => new ActiveChannel(node),
            "color" => ColorOf(node),
            "alpha" => OpenFirstMember<float>(node, "Alpha") ?? AlphaOf(node),
            "sprite" when view != null => new SpriteChannel(view),
            "material" when view != null => new MaterialChannel(view),
            "attachment" when node.Get<SkeletonSlot>() is SkeletonSlot slot => new AttachmentChannel(slot),
            _ => null,
        };
    }

    // The colour of the first part that has one. A sprite's is read and written straight, since nearly every animated
    // object is a sprite: a crowd's poses would otherwise reach it through a member's channel and its two accessors.
    private static Channel<Color>? ColorOf(SceneObject node) => FirstWith<Color>(node, "Color") switch
    {
        SpriteRenderer sprite => new SpriteColorChannel(sprite),
        Behaviour owner => (Channel<Color>)OpenMember(owner, "Color")!,
        null => null,
    };

    private static Channel<float>? AlphaOf(SceneObject node) => FirstWith<Color>(node, "Color") switch
    {
        SpriteRenderer sprite => new SpriteAlphaChannel(sprite),
        Behaviour owner => new AlphaChannel((Channel<Color>)OpenMember(owner, "Color")!),
        null => null,
    };

    private static Channel<T>? OpenFirstMember<T>(SceneObject node, string name) => (Channel<T>?)OpenMember(FirstWith<T>(node, name), name);

    private static Behaviour? FirstWith<T>(SceneObject node, string name) =>
        node.Behaviours.Find(part => BoundMember.AllOf(part.GetType()).GetValueOrDefault(name)?.Type == typeof(T));

    private static Channel? OpenMember(Behaviour? owner, string name)
    {
        if (owner == null)
            return null;

        BoundMember member = BoundMember.AllOf(owner.GetType())[name];
        if (!s_Openers.TryGetValue(member.Type, out Func<Behaviour, BoundMember, Channel>? open))
        {
            s_Openers[member.Type] = open = typeof(Channel).GetMethod(nameof(OpenTyped), BindingFlags.Static | BindingFlags.NonPublic)!
                .MakeGenericMethod(member.Type).CreateDelegate<Func<Behaviour, BoundMember, Channel>>();
        }

        return open(owner, member);
    }

    // Typed delegates keep a property's values from being boxed in every frame.
    private static Channel<T> OpenTyped<T>(Behaviour owner, BoundMember member) =>
        member.Info is PropertyInfo property
            ? new MemberChannel<T>(property.GetMethod!.CreateDelegate<Func<T>>(owner), property.SetMethod!.CreateDelegate<Action<T>>(owner))
            : new MemberChannel<T>(() => (T)member.Get(owner)!, value => member.Set(owner, value));

    /// <summary>A member of a behaviour, through its accessors.</summary>
    private sealed class MemberChannel<T>(Func<T> read, Action<T> write) : Channel<T>
    {
        public override T Read() => read();

        protected override void Put(T value) => write(value);
    }

    private sealed class PositionChannel(SceneObject node) : Channel<Vector2>
    {
        public override object? Target => node;

        public override Vector2 Read() => node.LocalPosition;

        protected override void Put(Vector2 value) => node.LocalPosition = value;
    }

    private sealed class XChannel(SceneObject node) : Channel<float>
    {
        public override object? Target => node;

        public override float Read() => node.LocalPosition.X;

        protected override void Put(float value) => node.LocalPosition = node.LocalPosition with { X = value };
    }

    private sealed class YChannel(SceneObject node) : Channel<float>
    {
        public override object? Target => node;

        public override float Read() => node.LocalPosition.Y;

        protected override void Put(float value) => node.LocalPosition = node.LocalPosition with { Y = value };
    }

    private sealed class RotationChannel(SceneObject node) : Channel<float>
    {
        public override object? Target => node;

        public override float Read() => node.LocalRotation;

        protected override void Put(float value) => node.LocalRotation = value;
    }

    private sealed class ScaleChannel(SceneObject node) : Channel<Vector2>
    {
        public override object? Target => node;

        public override Vector2 Read() => node.LocalScale;

        protected override void Put(Vector2 value) => node.LocalScale = value;
    }

    private sealed class ActiveChannel(SceneObject node) : Channel<bool>
    {
        public override object? Target => node;

        public override bool Read() => node.ActiveSelf;

        protected override void Put(bool value) => node.SetActive(value);
    }

    /// <summary>The alpha of a colour that another channel drives.</summary>
    private sealed class AlphaChannel(Channel<Color> color) : Channel<float>
    {
        public override float Read() => color.Read().A;

        protected override void Put(float value) => color.Write(color.Read().WithAlpha(value));
    }

    private sealed class SpriteColorChannel(SpriteRenderer sprite) : Channel<Color>
    {
        public override object? Target => sprite;

        public override Color Read() => sprite.Color;

        protected override void Put(Color value) => sprite.Color = value;
    }

    private sealed class SpriteAlphaChannel(SpriteRenderer sprite) : Channel<float>
    {
        public override object? Target => sprite;

        public override float Read() => sprite.Color.A;

        protected override void Put(float value) => sprite.Color = sprite.Color.WithAlpha(value);
    }

    /// <summary>A sprite stays when its clip ends, or a creature would flash its first picture after its death.</summary>
    private sealed class SpriteChannel(ISpriteView view) : Channel<Sprite?>
    {
        public override object? Target => view;

        public override Sprite? Read() => view.Sprite;

        protected override void Put(Sprite? value) => view.Sprite = value;

        protected override void Restore()
        {
        }
    }

    /// <summary>A property that code also writes while a clip holds it; the code's value is the one to come back to.</summary>
    private abstract class SharedChannel<T> : Channel<T>
    {
        private T m_Written = default!;

        public override void Write(T value)
        {
            AdoptForeignWrite();
            Put(Combine(value));
            m_Written = Read();
        }

        protected virtual T Combine(T value) => value;

        protected override void Remember() => m_Written = Rest = Read();

        protected override void Restore()
        {
            AdoptForeignWrite();
            Put(Rest);
        }

        private void AdoptForeignWrite()
        {
            if (!EqualityComparer<T>.Default.Equals(Read(), m_Written))
                Rest = Read();
        }
    }

    private sealed class MaterialChannel(ISpriteView view) : SharedChannel<Material?>
    {
        public override object? Target => view;

        public override Material? Read() => view.Material;

        protected override void Put(Material? value) => view.Material = value;
    }

    private sealed class AttachmentChannel(SkeletonSlot slot) : SharedChannel<string?>
    {
        public override object? Target => slot;

        public override string? Read() => slot.Attachment?.Name;

        protected override void Put(string? value) => slot.Show(value);
    }

    /// <summary>Moves an object away from wherever the template, a layout or code has put it.</summary>
    private sealed class OffsetChannel(SceneObject node) : SharedChannel<Vector2>
    {
        public override object? Target => node;

        public override Vector2 Read() => node.LocalPosition;

        protected override Vector2 Combine(Vector2 value) => Rest + value;

        protected override void Put(Vector2 value) => node.LocalPosition = value;
    }
}

/// <summary>A channel of one type of value.</summary>
internal abstract class Channel<T> : Channel
{
    protected T Rest { get; set; } = default!;

    public abstract T Read();

    public virtual void Write(T value) => Put(value);

    /// <summary>Sets the property itself.</summary>
    protected abstract void Put(T value);

    protected override void Remember() => Rest = Read();

    protected override void Restore() => Put(Rest);
}
