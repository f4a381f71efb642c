namespace Orvix;

/// <summary>Angles of directions.</summary>
public static class VectorEx
{
    /// <summary>Degrees counter-clockwise from the x axis, above 0 and up to 360.</summary>
    public static float GetDirAngle(this Vector2 dir)
    {
        float angle = Maths.Angle(dir, Vector2.UnitX);
        return dir.Y > 0 ? angle : 360 - angle;
    }
}
