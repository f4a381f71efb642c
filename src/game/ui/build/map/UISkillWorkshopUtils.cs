/*
 * Turns a tree layout into pooled icons, slot markers and lines on a map host. DrawSkillNodeMap
 * releases what was drawn before, then DrawLayout goes through the levels, places a unit for each
 * node and ties it to its parent. Units taken from the host's pools are also kept in its lists,
 * which FindIcon searches and the release methods empty. The brain differs: the host holds a
 * single unit that is refilled, not pooled. Parents must come before their children in the layout,
 * since a line needs the parent's unit.
 */
namespace Orvix.UI;

/// <summary>Draws an organ tree into a map host, from left to right.</summary>
public static class UISkillWorkshopUtils
{
    public const float MapModeOffset = 104f;
    public const float DragModeOffset = -37f;
    public const float MapNodeGapX = 112f;
    public const float MapNodeGapY = 96f;
    public const float InventoryComponentGapX = 32f;
    public const float InventoryComponentGapY = 32f;
    public const float ComponentDetailOffsetX = 282f;
    public const float ComponentDetailOffsetY = 20f;

    public static readonly Vector2 InventoryComponentScale = new(0.5f, 0.5f);

    /// <summary>
    /// Only the thickness is halved. The length already comes from points on the map, so scaling X
    /// would leave the line short.
    /// </summary>
    private static readonly Vector2 InventoryLineScale = new(1f, 0.5f);
    private static readonly Color Gray = new(0.6f, 0.6f, 0.6f, 1f);

    /// <summary>Lays the tree out and draws it. A broken tree is drawn as far as it goes.</summary>
    public static void DrawSkillNodeMap(
        this IDrawSkillNodeMap map, SkillNode headNode, bool showSlot, out float maxX, out float maxY, out float minY,
        Action<SkillNodeIcon> nodeAction = null, Action<SkillNodeSlotUnit> slotAction = null)
    {
        map.ReleaseAllMapItem();
        try
        {
            (maxX, maxY, minY) = DrawLayout(map, headNode, headNode.CalculateSkillMap(), showSlot, nodeAction, slotAction);
        }
        catch (Exception)
        {
            // The layout has already reported what is wrong with the tree.
            (maxX, maxY, minY) = (1f, 0f, 0f);
        }
    }

    /// <summary>
    /// Draws a layout the caller already has. Unlike the other overload it reports no extent and
    /// lets exceptions through to the caller.
    /// </summary>
    public static void DrawSkillNodeMap(
        this IDrawSkillNodeMap map, SkillNode headNode, List<(SkillNode, float, float)>[] data, bool showSlot,
        Action<SkillNodeIcon> nodeAction = null, Action<SkillNodeSlotUnit> slotAction = null)
    {
        map.ReleaseAllMapItem();
        DrawLayout(map, headNode, data, showSlot, nodeAction, slotAction);
    }

    /// <summary>
    /// Layout y is negated, so larger values are placed lower. The layout point (2, 1) becomes
    /// (328, -96) on the main map, (506, -76) on another map, (64, -32) in a component inventory
    /// and (187, -96) while dragging.
    /// </summary>
    public static Vector2 CalcNodePosition(this IDrawSkillNodeMap map, float x, float y) => map.DrawMapMode switch
    {
        DrawMapMode.MainMap => new Vector2(MapNodeGapX * x + MapModeOffset, -MapNodeGapY * y),
        DrawMapMode.OtherMap => new Vector2(MapNodeGapX * x + ComponentDetailOffsetX, ComponentDetailOffsetY - MapNodeGapY * y),
        DrawMapMode.ComponentInventory => new Vector2(InventoryComponentGapX * x, -InventoryComponentGapY * y),
        DrawMapMode.Drag => new Vector2(MapNodeGapX * x + DragModeOffset, -MapNodeGapY * y),
        _ => Vector2.Zero,
    };

    /// <summary>Icons are pooled, so after a redraw an organ's icon has to be looked up again.</summary>
    public static SkillNodeIcon FindIcon(this IDrawSkillNodeMap map, SkillNode node)
    {
        foreach (var icon in map.SkillNodeIcons)
        {
            if (icon.SkillNode == node)
                return icon;
        }

        // Slot markers and the brain are not in this list, so looking up their nodes also ends
        // here.
        return null;
    }

    public static void SetGray(List<Image> images, bool gray)
    {
        // Overwrites the whole colour, so a tint set elsewhere on these images is lost; clearing
        // the gray means plain white.
        foreach (var image in images)
            image.Color = gray ? Gray : Color.White;
    }

    public static SkillNodeIcon GetMapSkillNodeUnit(this IDrawSkillNodeMap map) => Take(map.MapIconPool, map.SkillNodeIcons);

    /// <summary>
    /// A SubTreeView has no slot pool, so its trees must be drawn with showSlot false.
    /// </summary>
    public static SkillNodeSlotUnit GetSkillNodeSlotUnit(this IDrawSkillNodeMap map) => Take(map.MapSlotPool, map.SkillNodeSlotUnits);

    public static SkillNodeLineUnit GetSkillNodeLineUnit(this IDrawSkillNodeMap map) => Take(map.MapLinePool, map.SkillNodeLineUnits);

    public static void ReleaseAllMapItem(this IDrawSkillNodeMap map)
    {
        map.ReleaseAllSkillNodeUnit();
        map.ReleaseAllSkillNodeSlotUnit();
        map.ReleaseAllSkillNodeLineUnit();
    }

    public static void ReleaseAllSkillNodeUnit(this IDrawSkillNodeMap map)
    {
        // Loops over a copy, because each release removes the unit from the list being walked.
        foreach (var unit in map.SkillNodeIcons.ToArray())
            map.ReleaseSkillNodeUnit(unit);
    }

    public static void ReleaseAllSkillNodeSlotUnit(this IDrawSkillNodeMap map)
    {
        foreach (var unit in map.SkillNodeSlotUnits.ToArray())
            map.ReleaseSkillNodeSlotUnit(unit);
    }

    public static void ReleaseAllSkillNodeLineUnit(this IDrawSkillNodeMap map)
    {
        foreach (var unit in map.SkillNodeLineUnits.ToArray())
            map.ReleaseSkillNodeLineUnit(unit);
    }

    /// <summary>
    /// Takes back the icon alone; lines attached to it stay drawn until they are released
    /// themselves.
    /// </summary>
    public static void ReleaseSkillNodeUnit(this IDrawSkillNodeMap map, SkillNodeIcon unit)
    {
        map.SkillNodeIcons.Remove(unit);
        map.MapIconPool.Release(unit);
    }

    public static void ReleaseSkillNodeSlotUnit(this IDrawSkillNodeMap map, SkillNodeSlotUnit unit)
    {
        map.SkillNodeSlotUnits.Remove(unit);
        map.MapSlotPool.Release(unit);
    }

    public static void ReleaseSkillNodeLineUnit(this IDrawSkillNodeMap map, SkillNodeLineUnit unit)
    {
        map.SkillNodeLineUnits.Remove(unit);
        map.MapLinePool.Release(unit);
    }

    private static T Take<T>(PrefabPool<T> pool, List<T> drawn)
        where T : class, IPoolItem
    {
        T unit = pool.Get();
        drawn.Add(unit);
        return unit;
    }

    private static MapExtent DrawLayout(
        IDrawSkillNodeMap map, SkillNode headNode, List<(SkillNode, float, float)>[] layout, bool showSlot,
        Action<SkillNodeIcon> nodeAction, Action<SkillNodeSlotUnit> slotAction)
    {
        var extent = MapExtent.Empty;
        foreach (var level in layout)
        {
            foreach (var (node, x, y) in level)
            {
                // A skipped slot does not count toward the extent either.
                if (node is EmptyNode && !showSlot)
                    continue;

                Vector2 position = map.CalcNodePosition(x, y);
                IConnectedByLine unit = node switch
                {
                    BrainNode brain => DrawBrain(map, brain, position),
                    EmptyNode empty => DrawSlot(map, empty, position, slotAction),
                    _ => DrawOrgan(map, node, position, nodeAction),
                };
                // The head of a sub-tree may have a parent that is not drawn here, so it gets no
                // line.
                if (node != headNode)
                    DrawLineToParent(map, node, unit);

                // Measured in layout units, before the gaps and offsets of the map mode.
                extent = extent.Including(x, y);
            }
        }

        return extent;
    }

    /// <summary>
    /// Requires a host whose BrainNodeUnit is not null, which rules out a SubTreeView.
    /// </summary>
    private static BrainNodeUnit DrawBrain(IDrawSkillNodeMap map, BrainNode brain, Vector2 position)
    {
        map.BrainNodeUnit.ShowData(brain);
        map.BrainNodeUnit.SetPosition(position.X, position.Y);
        return map.BrainNodeUnit;
    }

    private static SkillNodeSlotUnit DrawSlot(IDrawSkillNodeMap map, EmptyNode empty, Vector2 position, Action<SkillNodeSlotUnit> bind)
    {
        var slot = map.GetSkillNodeSlotUnit();
        slot.ShowData(empty);
        slot.SetPosition(position.X, position.Y);
        bind?.Invoke(slot);
        return slot;
    }

    private static SkillNodeIcon DrawOrgan(IDrawSkillNodeMap map, SkillNode node, Vector2 position, Action<SkillNodeIcon> bind)
    {
        var icon = map.GetMapSkillNodeUnit();
        // Mode.Inventory is not used here: a component inventory gets OtherMap, and so shows no
        // ports.
        icon.ShowData(node, map.DrawMapMode == DrawMapMode.MainMap ? SkillNodeIcon.Mode.MainMap : SkillNodeIcon.Mode.OtherMap);
        icon.SetPosition(position.X, position.Y);
        // Has to precede the lines, whose end points are computed from the icon's scale.
        if (map.DrawMapMode == DrawMapMode.ComponentInventory)
            icon.SceneObject.LocalScale = InventoryComponentScale;

        // OnRelease clears the click and drag handlers, so the callback has to set them again on
        // each draw.
        bind?.Invoke(icon);
        return icon;
    }

    private static void DrawLineToParent(IDrawSkillNodeMap map, SkillNode node, IConnectedByLine unit)
    {
        // The parent has to be drawn by now; otherwise FindIcon returns null and reading StartPos
        // throws.
        IConnectedByLine source = node.parentNode is BrainNode ? map.BrainNodeUnit : map.FindIcon(node.parentNode);
        var line = map.GetSkillNodeLineUnit();
        line.SetPosition(source.StartPos, unit.EndPos, node is not EmptyNode);
        if (map.DrawMapMode == DrawMapMode.ComponentInventory)
            line.SceneObject.LocalScale = InventoryLineScale;

        // As the first sibling, the line lies beneath the icons that share its parent.
        line.SceneObject.SetAsFirstSibling();
    }
}
