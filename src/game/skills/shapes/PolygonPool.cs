namespace Orvix.Geometry;

/// <summary>The shared pool of actor outlines.</summary>
public class PolygonPool : GeometryPool<Polygon>;
