namespace Orvix.Engine;

// What templates write in place of anchors and offsets; the entries may come in any order.
public sealed partial class UIRect
{
    private bool m_PivotIsGiven;
    private Padding? m_Inset;

    /// <summary>Sets the anchors, and the pivot to match unless one is given.</summary>
    [Bind(Shorthand = "anchor")]
    public Anchor Anchor
    {
        set
        {
            (m_AnchorMin, m_AnchorMax) = AnchorsOf(value);
            Pivot = m_PivotIsGiven ? m_Pivot : (m_AnchorMin + m_AnchorMax) / 2;
        }
    }

    /// <summary>Fills the parent but for these margins.</summary>
    [Bind(Shorthand = "inset")]
    public Padding Inset
    {
        set
        {
            m_Inset = value;
            Anchor = Anchor.Stretch;
            SetOffsets(new Vector2(value.Left, value.Bottom), -new Vector2(value.Right, value.Top));
        }
    }

    [Bind(Shorthand = "pivot")]
    private Vector2 GivenPivot
    {
        set
        {
            m_PivotIsGiven = true;
            Pivot = value;
            if (m_Inset is Padding inset && m_AnchorMax - m_AnchorMin == Vector2.One)
                Inset = inset;
        }
    }

    private static (Vector2 Min, Vector2 Max) AnchorsOf(Anchor anchor)
    {
        float third = (int)anchor % 3 / 2f;
        if (anchor <= Anchor.BottomRight)
        {
            var point = new Vector2(third, 1 - (int)anchor / 3 / 2f);
            return (point, point);
        }

        return anchor <= Anchor.StretchBottom ? (new Vector2(0, 1 - third), new Vector2(1, 1 - third))
            : anchor <= Anchor.StretchRight ? (new Vector2(third, 0), new Vector2(third, 1))
            : (Vector2.Zero, Vector2.One);
    }
}
