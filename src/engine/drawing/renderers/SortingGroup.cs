namespace Orvix.Engine;

/// <summary>Sorts the renderers on and below its object among themselves, and as one against everything else.</summary>
public sealed class SortingGroup : Renderer
{
    internal SortedRenderers Members { get; } = new();

    protected internal override bool DrawsDescendants => true;

    protected internal override void Draw(DrawList list) => Members.Draw(list);
}
