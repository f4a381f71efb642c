namespace Orvix.Engine;

/// <summary>A straight line between two different points.</summary>
internal readonly record struct Segment(Vector2 From, Vector2 To)
{
    /// <summary>The unit vector to its right.</summary>
    public Vector2 Normal => new Vector2(To.Y - From.Y, From.X - To.X).Normalized();

    public Vector2 ClosestPoint(Vector2 point)
    {
        Vector2 along = To - From;
        return From + along * Maths.Clamp01(Vector2.Dot(point - From, along) / along.LengthSquared());
    }

    /// <summary>Whether a ray from the point towards +x meets it.</summary>
    public bool PassesRightOf(Vector2 point) =>
        From.Y > point.Y != To.Y > point.Y && point.X < From.X + (To.X - From.X) * (point.Y - From.Y) / (To.Y - From.Y);

    public bool Crosses(Segment other) => Separates(other) && other.Separates(this);

    private bool Separates(Segment other) => Maths.Cross(To - From, other.From - From) > 0f != Maths.Cross(To - From, other.To - From) > 0f;
}
