namespace Orvix;

/// <summary>Stands in a free slot, so that screens can draw it and drop organs on it.</summary>
public class EmptyNode : SkillNode
{
    public static new readonly ItemPool<EmptyNode> Pool =
        new(() => new EmptyNode(), onRelease: node => node.OnRelease(), capacity: PoolCapacity);

    public int ChildIndex;

    static EmptyNode() => Statics.Join(Pool.Clear);

    /// <param name="type">The big type that fits the slot.</param>
    public EmptyNode Initialize(SkillNode skillNode, SkillBigNodeType type, int index)
    {
        ParentNode = skillNode;
        ChildIndex = index;
        SkillBigNodeType = type;
        return this;
    }

    public override void OnRelease()
    {
        base.OnRelease();
        ChildIndex = 0;
    }
}
