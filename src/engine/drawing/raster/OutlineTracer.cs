namespace Orvix.Engine;

/// <summary>Finds the outer edge of the largest solid blob of a raster, as a polygon of few corners.</summary>
internal static class OutlineTracer
{
    private const float TolerancePixels = 1;
    private const int MaxCorners = 24;

    /// <summary>In the raster's pixels, y down; empty for a transparent raster.</summary>
    public static List<Vector2> Trace(Raster raster)
    {
        // Half of the strongest alpha leaves glows out, yet still finds a frame that is fading.
        uint strongest = 0;
        foreach (uint pixel in raster.Pixels)
            strongest = Math.Max(strongest, pixel);
        uint threshold = Math.Max(1, (strongest >> 24) / 2);
        List<Vector2> edge = [];
        var traced = new bool[raster.Pixels.Length];
        for (int y = 0; y < raster.Height; y++)
        {
            for (int x = 0; x < raster.Width; x++)
            {
                if (traced[y * raster.Width + x] || raster.AlphaAt(x, y) < threshold || raster.AlphaAt(x, y - 1) >= threshold)
                    continue;

                List<Vector2> found = Follow(raster, threshold, x, y, traced);
                if (Area(found) > Area(edge))
                    edge = found;
            }
        }

        return edge.Count == 0 ? edge : Simplify(edge);
    }

    /// <summary>Walks along pixel borders with the solid side on the right, from the top left corner of a pixel.</summary>
    private static List<Vector2> Follow(Raster raster, uint threshold, int startX, int startY, bool[] traced)
    {
        List<Vector2> corners = [];
        (int x, int y, int dx, int dy) = (startX, startY, 1, 0);
        do
        {
            if (dx == 1)
                traced[y * raster.Width + x] = true;
            x += dx;
            y += dy;
            bool aheadRight = raster.AlphaAt(x + ((dx - dy - 1) >> 1), y + ((dy + dx - 1) >> 1)) >= threshold;
            bool aheadLeft = raster.AlphaAt(x + ((dx + dy - 1) >> 1), y + ((dy - dx - 1) >> 1)) >= threshold;
            if (aheadRight && !aheadLeft)
                continue;

            corners.Add(new Vector2(x, y));
            (dx, dy) = aheadRight ? (dy, -dx) : (-dy, dx);
        }
        while (x != startX || y != startY || dx != 1);
        return corners;
    }

    /// <summary>Twice the signed area; holes come out negative.</summary>
    private static float Area(List<Vector2> polygon)
    {
        float area = 0;
        for (int i = 0; i < polygon.Count; i++)
            area += Cross(polygon[i], polygon[(i + 1) % polygon.Count]);
        return area;
    }

    /// <summary>Drops the corner that matters least, for as long as it hardly matters or there are too many.</summary>
    private static List<Vector2> Simplify(List<Vector2> polygon)
    {
        while (polygon.Count > 4)
        {
            int least = 0;
            float leastArea = float.MaxValue;
            float span = 0;
            for (int i = 0; i < polygon.Count; i++)
            {
                Vector2 before = polygon[(i + polygon.Count - 1) % polygon.Count];
                Vector2 chord = polygon[(i + 1) % polygon.Count] - before;
                float area = MathF.Abs(Cross(polygon[i] - before, chord));
                if (area < leastArea)
                    (least, leastArea, span) = (i, area, chord.Length());
            }

            if (polygon.Count <= MaxCorners && leastArea > TolerancePixels * span)
                break;
            polygon.RemoveAt(least);
        }

        return polygon;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
