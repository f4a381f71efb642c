namespace Orvix.Engine;

public sealed partial class SceneObject
{
    /// <summary>The running canvas or sorting group on this object, which draws the renderers below it.</summary>
    internal Renderer? Sorter { get; set; }
}
