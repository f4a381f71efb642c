/*
 * Works out where each item of a volley starts and which way it faces. LayOut picks a fan, a ring
 * or a cross by the shot's shape and radius, then copies that one row into a grid with a line for
 * every group. The row builders share one static list, so a result holds only until the next
 * builder runs. Grids are reused through stacks kept by size: CreateOrGetInfo takes one and
 * RecycleInfo puts it back.
 */
namespace Orvix;

public readonly partial struct DoShootAct
{
    private const int DefaultInfoListCapacity = 256;

    private static readonly Dictionary<int, Stack<PosAndDirInfo[,]>> shootInfoDic = [];
    private static readonly List<PosAndDirInfo> infoList = [];

    /// <summary>
    /// Groups take the high 16 bits and items the low, so 2 groups of 5 give 131077. Items must
    /// stay below 65536, or two sizes would share an id.
    /// </summary>
    public static int GetPDInfoId(int groups, int items) => (groups << 16) | items;

    /// <summary>
    /// A reused grid still holds its former cells, so the caller must fill every one.
    /// </summary>
    public static PosAndDirInfo[,] CreateOrGetInfo(int groups, int items) =>
        FreeLayouts(groups, items).TryPop(out PosAndDirInfo[,] layout) ? layout : new PosAndDirInfo[groups, items];

    /// <summary>
    /// Files the grid under its own size. The caller must not use it afterwards, as the next shot
    /// of that size may overwrite it.
    /// </summary>
    public static void RecycleInfo(PosAndDirInfo[,] layout)
    {
        if (layout != null)
            FreeLayouts(layout.GetLength(0), layout.GetLength(1)).Push(layout);
    }

    /// <summary>Lines that alternate about the direction; an even count has its extra line on the clockwise side.</summary>
    public static List<PosAndDirInfo> GetPointInfoFan(Vector2 pos, Vector2 dir, int count, float angle)
    {
        infoList.Clear();
        for (int i = 0; i < count; i++)
        {
            // The turns add up on the same dir. Five lines over 60 degrees have a step of 15 and
            // turn by -15, +30, -45 and +60, landing at 0, -15, +15, -30 and +30. A single line
            // never reaches the division by zero.
            if (i > 0)
                dir = dir.Rotated((i % 2 == 1 ? -i : i) * (angle / (count - 1)));

            infoList.Add(new PosAndDirInfo(pos, dir));
        }

        return infoList;
    }

    /// <summary>Items around an arc, or in a line outwards when the radius grows from item to item.</summary>
    public static List<PosAndDirInfo> GetPointRing(Vector2 pos, Vector2 dir, int count, float angle, float radius, float growth)
    {
        infoList.Clear();
        for (int i = 0; i < count; i++)
        {
            // The arc is divided by count, not count - 1, so four items over 360 degrees stand at
            // 0, 90, 180 and 270 with no double at the end. With growth 0.5 and radius 2, items
            // line up at distances 2, 3 and 4.
            Vector2 itemDir = growth > 0 ? dir : dir.Rotated(i * (angle / count));
            Vector2 offset = itemDir.Normalized() * radius;
            infoList.Add(new PosAndDirInfo(pos + (growth > 0 ? offset * (1 + growth * i) : offset), itemDir));
        }

        return infoList;
    }

    /// <summary>
    /// Takes the direction before the position, unlike the other builders, and its cells carry a
    /// zero direction.
    /// </summary>
    public static List<PosAndDirInfo> GetCorssShaped(Vector2 dir, Vector2 pos, float r, int lineCount, Collider outsideCollider)
    {
        infoList.Clear();
        foreach (Vector2 point in MapEx.GetCorssShapedOutsideCollider(dir, pos, r, lineCount, outsideCollider, -1, -1))
            infoList.Add(new PosAndDirInfo(point, Vector2.Zero));

        return infoList;
    }

    /// <summary>The same row of cells for every group, or null for a shot without any cell.</summary>
    private static PosAndDirInfo[,] LayOut(in ShootDataWrap wrap)
    {
        List<PosAndDirInfo> row = wrap.SpecialShootShape switch
        {
            SpecialShootShape.None => wrap.radius > 0 ? DoShootAtRing(wrap) : DoShootAtPoint(wrap),
            SpecialShootShape.Corss_4 => DoCorssShaped(wrap, 4),
            SpecialShootShape.Corss_8 => DoCorssShaped(wrap, 8),
            _ => null,
        };
        // Null makes Shoot drop the shot without queuing it.
        if (row == null || row.Count == 0 || wrap.GroupCount <= 0)
            return null;

        PosAndDirInfo[,] layout = CreateOrGetInfo(wrap.GroupCount, row.Count);
        for (int group = 0; group < wrap.GroupCount; group++)
        {
            for (int item = 0; item < row.Count; item++)
                layout[group, item] = row[item];
        }

        return layout;
    }

    private static List<PosAndDirInfo> DoShootAtPoint(in ShootDataWrap wrap) =>
        GetPointInfoFan(wrap.StartPos, wrap.Dir, wrap.OneGroupEntityCount, wrap.angle);

    private static List<PosAndDirInfo> DoShootAtRing(in ShootDataWrap wrap) =>
        GetPointRing(wrap.StartPos, wrap.Dir, wrap.OneGroupEntityCount, wrap.angle, wrap.radius, wrap.CircleRangeAddScale);

    /// <summary>The lines start outside the attacker's body, unless they are set off somewhere else.</summary>
    private static List<PosAndDirInfo> DoCorssShaped(in ShootDataWrap wrap, int lineCount)
    {
        ActorObj attacker = ActorExtension.GetActorObj(wrap.Atker);
        // The body is left out of account when the shot starts away from the attacker.
        Collider body = attacker != null && attacker.GetPos().IsNear(wrap.StartPos) ? attacker.Collider : null;
        return GetCorssShaped(wrap.Dir, wrap.StartPos, wrap.ObjectRaduis, lineCount, body);
    }

    private static Stack<PosAndDirInfo[,]> FreeLayouts(int groups, int items)
    {
        int id = GetPDInfoId(groups, items);
        if (!shootInfoDic.TryGetValue(id, out Stack<PosAndDirInfo[,]> free))
            shootInfoDic[id] = free = new Stack<PosAndDirInfo[,]>(DefaultInfoListCapacity);

        return free;
    }
}
