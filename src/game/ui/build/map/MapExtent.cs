using static Orvix.UI.UISkillWorkshopUtils;

namespace Orvix.UI;

/// <summary>The last column and the lowest and highest row of a laid-out tree.</summary>
public readonly record struct MapExtent(float MaxX, float MaxY, float MinY)
{
    public static MapExtent Empty => new(float.MinValue, float.MinValue, float.MaxValue);

    /// <summary>In canvas units.</summary>
    public float Width => (MaxX + 1f) * MapNodeGapX;

    /// <summary>In canvas units.</summary>
    public float Height => (MaxY - MinY + 1f) * MapNodeGapY;

    public static MapExtent Of(List<(SkillNode, float, float)>[] layout)
    {
        var extent = Empty;
        foreach (var level in layout)
        {
            foreach (var (_, x, y) in level)
                extent = extent.Including(x, y);
        }

        return extent;
    }

    public MapExtent Including(float x, float y) => new(MathF.Max(MaxX, x), MathF.Max(MaxY, y), MathF.Min(MinY, y));

    /// <summary>How far the map may be panned in a window, keeping <paramref name="marginRows"/> of it in view.</summary>
    public MapLimits LimitsIn(UIRect window, float marginRows) => new(
        MapNodeGapX - Width,
        window.Width / 2f - MapNodeGapX,
        window.Height / 2f + MathF.Abs(MaxY) * MapNodeGapY - marginRows * MapNodeGapY,
        -(window.Height / 2f + MathF.Abs(MinY) * MapNodeGapY - marginRows * MapNodeGapY));
}
