/*
 * Supplies the grid with pooled cells and with a row count taken from the scrolled content's
 * position. The latest one created is reachable through I, which is separate for each pair of type
 * arguments.
 */
namespace Orvix.UI;

/// <summary>The recycling grid of the organ and gene inventories, whose cells come from a template pool.</summary>
public abstract class VerticalInfinityScroll<T, D> : RecyclingGrid<T, D> where T : Behaviour, IPoolItem
{
    static VerticalInfinityScroll() => Statics.Join(() => I = null);

    public static VerticalInfinityScroll<T, D> I { get; private set; }

    public override int VisibleItemRows => RowsToCoverView(1);

    /// <summary>
    /// Pulling the content below its start gives a negative position, which counts as row 0. With a
    /// top spacing of 10 and a step of 60, a position of 135 gives row 2.
    /// </summary>
    public override int TopRowsOutOfView =>
        Math.Max(Maths.FloorToInt((m_FakeContentRect.AnchoredPosition.Y - m_TopSpacing) / Height), 0);

    protected abstract PrefabPool<T> Pool { get; }

    public void SetScroll(float v) => m_ScrollRect.Content.SetAnchoredY(v);

    protected virtual void OnGetContent(T content) { }

    protected override void OnCreated()
    {
        I = this;
        base.OnCreated();
    }

    protected sealed override T TakeCell()
    {
        T cell = Pool.Get();
        OnGetContent(cell);
        return cell;
    }
}
