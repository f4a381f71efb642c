/*
 * Compares the path search with a plain reference search on small grids and checks the priority
 * queue by itself. Grid builds the cells, which SpatialAStar tests through IsWalkable, while
 * ShortestLength works out the best length on its own. Lengths are compared, not cells, because
 * several paths can be equally short.
 */
using Quarn.AStar;

namespace Quarn.Tests;

public class PathSearchTests
{
    /// <summary>
    /// No path counts as infinite length on both sides, so unreachable goals are compared too. The
    /// start may be blocked: ShortestLength ignores its state, and Search has to agree.
    /// </summary>
    [Fact]
    public void Paths_through_random_mazes_are_as_short_as_an_exhaustive_search_finds()
    {
        const int Size = 14;
        for (int seed = 0; seed < 150; seed++)
        {
            var random = new SRandom(seed);
            Cell[,] grid = Grid(Size, Size, (_, _) => random.Next100() >= 30);
            Cell[] path = new SpatialAStar<Cell, int>(grid).Search(0, 0, Size - 1, Size - 1, 0)?.ToArray();

            double length = path?.Zip(path.Skip(1), Distance).Sum() ?? double.PositiveInfinity;
            Assert.Equal(ShortestLength(grid), length, 1e-9);
        }
    }

    /// <summary>
    /// The wall at x = 3 cuts the goal off. That gives null, or with findNearest the path to cell
    /// 2, the closest one reachable. A window of 0 ends the path at cell 1 even without
    /// findNearest.
    /// </summary>
    [Theory]
    [InlineData(false, 9, null)]
    [InlineData(true, 9, "0 1 2")]
    [InlineData(false, 0, "0 1")]
    public void A_blocked_search_ends_with_nothing_at_the_nearest_cell_or_at_its_window(
        bool findNearest, int window, string? expected)
    {
        var search = new SpatialAStar<Cell, int>(Grid(6, 1, (x, _) => x != 3)) { Only4Adjacent = true };
        LinkedList<Cell> path = search.Search(0, 0, 5, 0, 0, findNearest, window);

        Assert.Equal(expected, path == null ? null : string.Join(' ', path.Select(cell => cell.X)));
    }

    /// <summary>
    /// Pushing 5, 3, 4 lifts 3 to the root and moves 5 to place 1. The pop puts 4 at the root and
    /// marks the removed entry with -1.
    /// </summary>
    [Fact]
    public void The_queue_is_a_heap_whose_elements_know_their_places()
    {
        var queue = new PriorityQueue<Entry>(Comparer<Entry>.Create((a, b) => a.Key - b.Key));
        Entry[] entries = [new() { Key = 5 }, new() { Key = 3 }, new() { Key = 4 }];
        Array.ForEach(entries, entry => queue.Push(entry));

        Assert.Equal([1, 0, 2], entries.Select(entry => entry.Index));
        Assert.Same(entries[1], queue.Pop());
        Assert.Equal([1, -1, 0], entries.Select(entry => entry.Index));
        Assert.Equal((4, 5), (queue.Pop().Key, queue.Pop().Key));
        Assert.Null(queue.Peek());
    }

    [Fact]
    public void A_search_from_a_cell_to_itself_is_that_cell_even_when_it_is_blocked() =>
        Assert.Single(new SpatialAStar<Cell, int>(Grid(2, 2, (_, _) => false)).Search(1, 1, 1, 1, 0));

    /// <summary>
    /// The key changes first, then Update restores the order. Keys may repeat, so keys are compared
    /// and not entries.
    /// </summary>
    [Fact]
    public void The_queue_stays_ordered_when_keys_change()
    {
        var random = new SRandom(3);
        var queue = new PriorityQueue<Entry>(Comparer<Entry>.Create((a, b) => a.Key - b.Key));
        Entry[] entries = [.. Enumerable.Range(0, 60).Select(_ => new Entry { Key = random.Next100() })];
        Array.ForEach(entries, entry => queue.Push(entry));
        foreach (Entry entry in entries)
        {
            entry.Key = random.Next100();
            queue.Update(entry);
        }

        Assert.Equal(entries.Select(entry => entry.Key).Order(), entries.Select(_ => queue.Pop().Key).ToArray());
    }

    private static Cell[,] Grid(int width, int height, Func<int, int, bool> isOpen)
    {
        var grid = new Cell[width, height];
        FC.For2(width, height, (x, y) => grid[x, y] = new Cell(x, y, isOpen(x, y)));
        return grid;
    }

    private static double Distance(Cell a, Cell b) => double.Hypot(a.X - b.X, a.Y - b.Y);

    /// <summary>
    /// Improves lengths until nothing gets shorter, queueing a cell again whenever it does. The
    /// bound 1.5 admits diagonal steps (about 1.41) but not steps of 2. Cast runs through the grid
    /// in index order, so the first and last cells are the corners given to Search.
    /// </summary>
    private static double ShortestLength(Cell[,] grid)
    {
        Cell[] cells = [.. grid.Cast<Cell>()];
        var best = new Dictionary<Cell, double> { [cells[0]] = 0 };
        for (var pending = new Queue<Cell>([cells[0]]); pending.TryDequeue(out Cell from);)
        {
            foreach (Cell to in cells.Where(cell => cell.Open && Distance(cell, from) < 1.5))
            {
                if (best[from] + Distance(from, to) >= best.GetValueOrDefault(to, double.PositiveInfinity))
                    continue;

                best[to] = best[from] + Distance(from, to);
                pending.Enqueue(to);
            }
        }

        return best.GetValueOrDefault(cells[^1], double.PositiveInfinity);
    }

    private sealed record Cell(int X, int Y, bool Open) : IPathNode<int>
    {
        public bool IsWalkable(int inContext) => Open;
    }

    private sealed class Entry : IIndexedObject
    {
        public int Key { get; set; }

        public int Index { get; set; }
    }
}
