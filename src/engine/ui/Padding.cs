namespace Orvix.Engine;

/// <summary>Margins inside a rectangle, written as one number, as [sideways, up and down] or as [left, top, right, bottom].</summary>
public readonly record struct Padding(float Left, float Top, float Right, float Bottom) : IReadable<Padding>
{
    public float Horizontal => Left + Right;

    public float Vertical => Top + Bottom;

    internal Vector2 Start => new(Left, Top);

    internal Vector2 Total => new(Horizontal, Vertical);

    static Padding IReadable<Padding>.Read(DataNode node)
    {
        float[] sides = node.AsFloats(node is DataList { Items.Count: 4 } ? 4 : 2);
        return new Padding(sides[0], sides[1], sides[^2], sides[^1]);
    }
}
