/*
 * Adds to the fixed-point type what headings and points need: conversion between radians and
 * degrees, wrapping to a half turn either way, limited turning, clamping, and reading and writing
 * in buffers. Turning wraps the difference of two headings first and limits it afterwards; the
 * degree version converts to radians and back. The readers mirror the writers, so the two sides
 * must change together.
 */
namespace Quarn.Math;

/// <summary>Fixed-point angles, clamps and storage; an "arc" is in radians and a "dir" in degrees.</summary>
public static class MathEx
{
    /// <summary>
    /// Static fields initialise in textual order, so Pi and HalfPi must stay above the fields
    /// computed from them.
    /// </summary>
    public static readonly Fix64 Pi = Fix64.Pi;
    public static readonly Fix64 HalfPi = Pi / 2;
    public static readonly Fix64 Pi2 = Pi * 2;
    public static readonly Fix64 Left = Pi;
    public static readonly Fix64 Right = 0;
    public static readonly Fix64 Up = HalfPi;
    public static readonly Fix64 Down = Pi + HalfPi;
    public static readonly Fix64 Rad2Deg = 180 / Pi;
    public static readonly Fix64 Deg2Rad = Pi / 180;

    public static Fix64 Arc(this Vec2 v) => Atan(v.y, v.x);

    public static Fix64 Atan(Fix64 y, Fix64 x) => Fix64.Atan2(y, x);

    /// <summary>
    /// The cast rounds down, so -0.5 degrees gives -1.
    /// </summary>
    public static int Dir(this Vec2 v) => (int)Arc2Dir(Arc(v));

    /// <summary>
    /// Multiplies first so that rounding is left to the division; the product saturates once the
    /// arc passes about 11.9 million.
    /// </summary>
    public static Fix64 Arc2Dir(Fix64 arc) => arc * 180 / Pi;

    public static Fix64 Dir2Arc(Fix64 dir) => dir * Pi / 180;

    /// <summary>The same direction from -180 up to, but not including, 180.</summary>
    public static Fix64 RangeIn180(Fix64 dir) => Wrap(dir, 180);

    public static Fix64 RangeInPi(Fix64 arc) => Wrap(arc, Pi);

    /// <summary>The signed turn from one heading toward another, at most <paramref name="maxAbs"/> in size.</summary>
    public static Fix64 CalcArc4Turn2(Fix64 nowArc, Fix64 turn2Arc, Fix64 maxAbs)
    {
        // Wrapping picks the shorter way round: from 3 to -3 the difference of -6 becomes about
        // 0.28.
        Fix64 turn = RangeInPi(turn2Arc - nowArc);
        if (Abs(maxAbs) >= Abs(turn))
            return turn;

        return turn > 0 ? maxAbs : -maxAbs;
    }

    public static Fix64 CalcDir4Turn2(Fix64 nowDir, Fix64 turn2Dir, Fix64 maxAbs) =>
        Arc2Dir(CalcArc4Turn2(Dir2Arc(nowDir), Dir2Arc(turn2Dir), Dir2Arc(maxAbs)));

    public static Fix64 CalcArcTurn2(Vec2 nowDirVec, Vec2 turn2DirVec, Fix64 maxAbs) =>
        CalcArc4Turn2(Arc(nowDirVec), Arc(turn2DirVec), maxAbs);

    public static Fix64 Abs(Fix64 v) => Fix64.Abs(v);

    public static Fix64 Max(Fix64 a, Fix64 b) => b < a ? a : b;

    public static Fix64 Min(Fix64 a, Fix64 b) => a < b ? a : b;

    public static Fix64 Cos(Fix64 arc) => Fix64.Cos(arc);

    public static Fix64 Sin(Fix64 arc) => Fix64.Sin(arc);

    public static Fix64 Tan(Fix64 arc) => Fix64.Tan(arc);

    public static Fix64 Sqrt(Fix64 v) => Fix64.Sqrt(v);

    public static float Clamp(float v, float min, float max) => MU.Clamp(v, min, max);

    /// <summary>
    /// As in MU.Clamp, min is tested first and wins for a value below it, even when min is above
    /// max.
    /// </summary>
    public static Fix64 Clamp(Fix64 v, Fix64 min, Fix64 max) => v < min ? min : Min(v, max);

    public static Vec2 Clamp(Vec2 v, Vec2 min, Vec2 max) =>
        MU.InRect(v, min, max) ? v : new Vec2(Clamp(v.x, min.x, max.x), Clamp(v.y, min.y, max.y));

    public static Vec2 Clamp(Vec2 v, Vec2 max) => Clamp(v, Vec2.Zero, max);

    /// <summary>
    /// Stores the raw bits, so a value comes back exactly.
    /// </summary>
    public static void Write(this IWriteableBuffer buffer, Fix64 v) => buffer.Write(v.RawValue);

    public static void Write(this IWriteableBuffer buffer, Vec2 v)
    {
        Write(buffer, v.x);
        Write(buffer, v.y);
    }

    public static void Write(this IWriteableBuffer buffer, Vec2[] arr)
    {
        // A null array is written as the count -1, which keeps it distinct from an empty one,
        // written as 0.
        buffer.Write(arr?.Length ?? -1);
        foreach (Vec2 v in arr ?? [])
            Write(buffer, v);
    }

    public static Fix64 ReadFix64(this IReadableBuffer buffer) => Fix64.FromRaw(buffer.ReadLong());

    /// <summary>
    /// Arguments are evaluated left to right, so x is read first, as it was written.
    /// </summary>
    public static Vec2 ReadVec2(this IReadableBuffer buffer) => new(buffer.ReadFix64(), buffer.ReadFix64());

    public static Vec2[] ReadVec2Arr(this IReadableBuffer buffer)
    {
        int count = 0;
        // Only peeks, so that a count of zero or more is still in the buffer for ReadElements; a
        // negative one is skipped here and read as null.
        if (buffer.PeekInt(ref count) && count < 0)
        {
            buffer.Skip(sizeof(int));
            return null;
        }

        return buffer.ReadElements(buffer.ReadVec2);
    }

    private static Fix64 Wrap(Fix64 angle, Fix64 halfTurn)
    {
        Fix64 turn = halfTurn * 2;
        // The remainder keeps the angle's sign and is less than one turn in size, so a single
        // correction is enough: 270 gives -90, -270 gives 90, and 180 gives -180.
        angle = Fix64.FromRaw(angle.RawValue % turn.RawValue);
        if (angle >= halfTurn)
            return angle - turn;

        return angle < -halfTurn ? angle + turn : angle;
    }
}
