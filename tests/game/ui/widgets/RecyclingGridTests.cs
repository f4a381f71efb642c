/*
 * Tests the scrolling grids that show a long list with a few reused cells. Show builds a small
 * list from a template: one rect has the height of the whole list and is scrolled, while another
 * holds the real cells. A cell carries just the number of its item, so a test can tell which item
 * sits where. The lists and pools at the end are the least that the two scroll base classes need
 * to run.
 */
namespace Orvix.Tests;

public sealed class RecyclingGridTests : IDisposable
{
    /// <summary>
    /// The tests' own assembly is passed in so that templates can name the list classes declared
    /// below.
    /// </summary>
    private readonly HostDriver m_Driver = new(new ContentSet(), typeof(RecyclingGridTests).Assembly);

    public void Dispose() => m_Driver.Dispose();

    [Fact]
    public void EveryItemInViewHasACellInItsPlaceHoweverTheListIsScrolled()
    {
        NumberList list = Show<NumberList>();
        list.Setup(Enumerable.Range(0, 100));

        // Rows are 50 apart, the view is 125 high, and 34 rows make 1690 in all.
        foreach (float scroll in new[] { 0f, 50, 0, 777, 320, 5000, 1500, 0 })
        {
            // The sequence goes forward and back, stops in the middle of a row and runs past the
            // end, so cells are reused in both directions.
            list.SetScroll(scroll);
            m_Driver.Step();
            float top = list.FakeContentRect.AnchoredPosition.Y;
            // Scrolling stops at 1690 - 125 = 1565, which is where 5000 ends up.
            Assert.Equal(Math.Min(scroll, 1565), top, 0.01f);
            // Five rows of three serve any position, so the count stays at 15 however far the list
            // is scrolled.
            Assert.Equal(15, list.ContentRect.SceneObject.Children.Count);
            // Goes through the items of the rows in view. At 777 the first row is 15 and the last
            // is 18, which gives items 45 to 56; the cap of 100 matters at the end of the list.
            for (int item = (int)(top / 50) * 3; item < Math.Min((int)((top + 125) / 50) * 3 + 3, 100); item++)
            {
                UIRect cell = list.ContentRect.SceneObject.GetAllInChildren<NumberCell>().Single(cell => cell.Number == item).SceneObject.Rect;
                // The division drops the remainder and so gives the row. Cells are placed by their
                // middle, 20 below the row's top: item 45 at scroll 777 stands at 777 - 750 - 20 =
                // 7.
                Assert.Equal(top - item / 3 * 50 - 20, cell.AnchoredPosition.Y + list.ContentRect.AnchoredPosition.Y, 0.01f);
            }
        }
    }

    [Fact]
    public void ARefreshKeepsThePositionAndHidesCellsPastTheEnd()
    {
        NumberList list = Show<NumberList>();
        list.Setup(Enumerable.Range(0, 100));
        // Brings row 4 in at the bottom of the view: the row with its gap ends at 250, and 250 -
        // 125 leaves the scroll at 125.
        list.MakeSureInventoryScrollShowContentVertical(4, 0);
        m_Driver.Step();

        // The cells are destroyed behind the pool's back, so Refresh has to cope with pooled cells
        // that are gone.
        list.ContentRect.SceneObject.DestroyAllChildren(immediately: true);
        list.Refresh(Enumerable.Range(100, 16));
        m_Driver.Step();

        Assert.Equal(125, list.FakeContentRect.AnchoredPosition.Y, 0.01f);
        // Scroll 125 starts at row 2, so at item 6, which holds 106. Ten of the 16 items remain
        // from there, and the other five cells must be inactive to be left out here.
        Assert.Equal(Enumerable.Range(106, 10), list.ContentRect.SceneObject.GetAllInChildren<NumberCell>().Select(cell => cell.Number));
    }

    [Fact]
    public void TheGeneralListScrollsToTheRowOfAnyItem()
    {
        GeneralNumberList list = Show<GeneralNumberList>();
        list.Setup(Enumerable.Range(0, 100));

        // The order goes down to the last item and back up, so an item's row must be brought into
        // view from either side.
        Assert.All(new[] { 4, 60, 99, 2 }, item => Assert.Equal(item, list.GetAtIndex(item).Number));
        Assert.Null(list.GetAtIndex(100));
    }

    /// <summary>
    /// The type's name becomes a key in the template, which creates the component and fills its
    /// fields; "@" points to an object by name. Three cells of 40 with two gaps of 10 take 140 of
    /// the 150 width.
    /// </summary>
    private static T Show<T>() where T : class => Template.Parse($$"""
        size: [150, 125]
        ScrollView: { Content: "@Sizing" }
        {{typeof(T).Name}}: { m_ScrollRect: "@.", m_ViewPortRect: "@.", m_FakeContentRect: "@Sizing", m_ContentRect: "@Cells", m_ItemHeight: 40 }
        children:
          Sizing: { anchor: StretchTop }
          Cells: { anchor: StretchTop, GridLayout: { CellSize: 40, Spacing: 10, Columns: 3 } }
        """, "List").Instantiate().Get<T>();

    [Requires(typeof(UIRect))]
    private sealed class NumberCell : Behaviour, IPoolItem
    {
        public int Number { get; set; }

        public static NumberCell Create(SceneObject parent) => new SceneObject("Cell", parent).Add<NumberCell>();

        public void OnGet() { }

        public void OnRelease() { }
    }

    private sealed class CellPool(SceneObject parent) : PrefabPool<NumberCell>(parent)
    {
        protected override NumberCell CreateNewOne() => NumberCell.Create(ParentTrans);
    }

    private sealed class NumberList : VerticalInfinityScroll<NumberCell, int>
    {
        /// <summary>
        /// Created on first use, because m_ContentRect is filled in by the template and is not
        /// there yet when the object is constructed.
        /// </summary>
        protected override PrefabPool<NumberCell> Pool => field ??= new CellPool(m_ContentRect.SceneObject);

        protected override void SetData(NumberCell content, int data) => content.Number = data;
    }

    private sealed class GeneralNumberList : GeneralVerticalInfinityScroll<NumberCell, int>
    {
        protected override ItemPool<NumberCell> Pool => field ??= new(() => NumberCell.Create(m_ContentRect.SceneObject));

        protected override void SetData(NumberCell content, int data) => content.Number = data;

        /// <summary>
        /// The reverse of SetData: tells which item a row is showing.
        /// </summary>
        protected override int GetDataOfContent(NumberCell row) => row.Number;
    }
}
