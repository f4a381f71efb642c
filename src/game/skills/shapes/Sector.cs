namespace Orvix.Geometry;

/// <summary>A slice of a circle. The overlap tests need it convex, so callers split a half angle above 90 degrees.</summary>
public readonly struct Sector
{
    /// <summary>The apex.</summary>
    public readonly Vector2 Pos;

    public readonly Vector2 Dir;
    public readonly float R;
    public readonly float HalfAngle;
    public readonly Vector2 Edge_L;
    public readonly Vector2 Edge_R;
    public readonly MinMax Project_L;
    public readonly MinMax Project_R;

    public Sector(Vector2 pos, Vector2 dir, float r, float ha)
    {
        Pos = pos;
        Dir = dir;
        R = r;
        HalfAngle = ha;
        Edge_L = Utils.Rotate(dir.Normalized(), ha) * r;
        Edge_R = Utils.Rotate(dir.Normalized(), -ha) * r;
        Project_L = Utils.Project(Edge_L, Vector2.Zero, Edge_L, Edge_R);
        Project_R = Utils.Project(Edge_R, Vector2.Zero, Edge_L, Edge_R);
    }

    public static SectorPair Split(Vector2 pos, Vector2 dir, float r, float ha) =>
        new(new Sector(pos, Utils.Rotate(dir, ha / 2), r, ha / 2), new Sector(pos, Utils.Rotate(dir, -ha / 2), r, ha / 2));
}
