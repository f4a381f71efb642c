/*
 * Builds the data of a template from a TMX map: a root with the map's size, a child for each
 * layer, and below an object layer a child for each object. The constructor reads the sizes and
 * tilesets first, because ReadRoot needs them to resolve tile numbers and convert units while it
 * walks the layers. Results are written through NodeWriter, whose sections collect the fields of
 * each behaviour. TMX measures in pixels with y pointing down; the template uses tiles as units
 * with y pointing up from the lower-left corner.
 */
namespace Orvix.Engine;

/// <summary>Translates a TMX map into the data of a template.</summary>
internal sealed class TmxReader
{
    private readonly XmlNode m_Map;
    private readonly Tilesets m_Tilesets;
    private readonly Vector2 m_TileSize;
    private readonly int m_Width;
    private readonly int m_Height;

    private TmxReader(XmlNode map)
    {
        m_Map = map;
        (m_Width, m_Height) = (map.Require("width").AsInt(), map.Require("height").AsInt());
        m_TileSize = new Vector2(map.Require("tilewidth").AsFloat(), map.Require("tileheight").AsFloat());
        m_Tilesets = new Tilesets(map);
    }

    public static DataMap Read(string path) => new TmxReader(XmlNode.Load(path)).ReadRoot();

    private DataMap ReadRoot()
    {
        var root = new NodeWriter(m_Map.Source);
        root.Field(nameof(TileMap), nameof(TileMap.Width), m_Width);
        root.Field(nameof(TileMap), nameof(TileMap.Height), m_Height);
        // Elements other than these two kinds are passed over. Layers of the same name write into
        // the same child, since Child returns an existing one.
        foreach (XmlNode layer in m_Map.Children())
        {
            if (layer.Name == "layer")
                ReadTileLayer(layer, root.Child(layer.Require("name").AsText(), layer.Source));
            else if (layer.Name == "objectgroup")
                ReadObjectLayer(layer, root.Child(layer.Require("name").AsText(), layer.Source));
        }

        // The map's properties come after the layers, so "Walls:layer" can replace what the layer
        // Walls wrote. Those that TryApply does not know are dropped.
        foreach ((string name, DataNode value) in m_Map.Properties())
            root.TryApply(name, value);
        return root.Data;
    }

    private void ReadTileLayer(XmlNode layer, NodeWriter node)
    {
        XmlNode data = layer.Child("data") ?? throw layer.Error("a tile layer needs data");
        List<DataText> cells = CellsOf(data);
        // The count must match exactly, since the loop below derives array positions from the cell
        // index.
        if (data["encoding"]?.AsText() != "csv" || cells.Count != m_Width * m_Height)
            throw data.Error($"expected {m_Width * m_Height} tiles in CSV encoding");

        var tiles = new Tile[m_Width, m_Height];
        // CSV starts with the top row, while y = 0 is the bottom one. In a map 4 wide and 3 high,
        // cell 5 lands at x = 1, y = 3 - 1 - 1 = 1.
        for (int i = 0; i < cells.Count; i++)
            tiles[i % m_Width, m_Height - 1 - i / m_Width] = m_Tilesets.Resolve(cells[i]);

        DataMap properties = layer.Properties().Only("collision", "sortingLayer", "sortingOrder");
        if (properties["collision"] is DataNode physicsLayer)
        {
            node.Set("layer", physicsLayer);
            // The index gives each box a section of its own; under one shared name, each box would
            // overwrite the last.
            foreach ((int index, Rect block) in SolidBlocks(tiles).Index())
                WriteBox(node, $"{nameof(BoxCollider)}#{index}", block);
        }

        // Checked after the colliders are written, so a hidden layer still collides but is not
        // drawn.
        if (layer["visible"]?.AsText() == "0")
            return;

        node.Field(nameof(TileLayerRenderer), nameof(TileLayerRenderer.Tiles), new DataValue(layer.Source, tiles));
        node.Field(nameof(TileLayerRenderer), nameof(Renderer.SortingLayer), properties["sortingLayer"]);
        node.Field(nameof(TileLayerRenderer), nameof(Renderer.SortingOrder), properties["sortingOrder"]);
    }

    /// <summary>The numbers of a CSV layer, each knowing the line that it stands on, since map editors write a row a line.</summary>
    private static List<DataText> CellsOf(XmlNode data)
    {
        var cells = new List<DataText>();
        string text = data.Text;
        int line = data.Source.Line;
        // Runs while start equals the length too, so the text after the last comma counts as a
        // cell even when empty. "1,2," gives three cells.
        for (int start = 0; start <= text.Length;)
        {
            int end = text.IndexOf(',', start) is int comma and >= 0 ? comma : text.Length;
            ReadOnlySpan<char> cell = text.AsSpan(start, end - start);
            int leading = cell.Length - cell.TrimStart().Length;
            cells.Add(new DataText(data.Source with { Line = line + cell[..leading].Count('\n') }, cell.Trim().ToString()));
            line += cell.Count('\n');
            start = end + 1;
        }

        return cells;
    }

    /// <summary>Covers the tiles with few rectangles: each grows to the right, then upwards.</summary>
    private IEnumerable<Rect> SolidBlocks(Tile[,] tiles)
    {
        var covered = new bool[m_Width, m_Height];
        // Positions beyond the right or top edge are closed, which stops the growth there.
        bool IsOpen(int x, int y) => x < m_Width && y < m_Height && tiles[x, y].Sprite != null && !covered[x, y];

        for (int y = 0; y < m_Height; y++)
        {
            for (int x = 0; x < m_Width; x++)
            {
                int width = 0, height = 0;
                while (IsOpen(x + width, y))
                    width++;
                // Adds rows while the full width stays open; the first row always passes, having
                // just been measured. Tiles at (0,0), (1,0) and (0,1) give a 2 by 1 block and then
                // a 1 by 1 block.
                for (; width > 0 && Enumerable.Range(x, width).All(column => IsOpen(column, y + height)); height++)
                {
                    for (int column = x; column < x + width; column++)
                        covered[column, y + height] = true;
                }

                if (width > 0)
                    yield return new Rect(x, y, width, height);
            }
        }
    }

    private void ReadObjectLayer(XmlNode layer, NodeWriter parent)
    {
        var taken = new HashSet<string>();
        foreach ((int index, XmlNode element) in layer.Children("object").Index())
        {
            // Properties builds a new map on each call, so an object's values override the layer's
            // without leaking into the next object.
            DataMap properties = layer.Properties();
            foreach ((string property, DataNode value) in element.Properties())
                properties.Set(property, value);

            string name = element["name"]?.AsText() ?? Path.GetFileName(properties["template"]?.AsText()) ?? "Object";
            // A repeated name gets its index in the path, or both objects would merge into one
            // child. The "name" entry keeps the plain name.
            NodeWriter node = parent.Child(taken.Add(name) ? name : $"{name}#{index}", element.Source);
            node.Set("name", name);
            ReadObject(element, properties, node);
        }
    }

    private void ReadObject(XmlNode element, DataMap properties, NodeWriter node)
    {
        var pixels = new Vector2(element["width"]?.AsFloat() ?? 0f, element["height"]?.AsFloat() ?? 0f);
        // ToUnits only scales and turns y over; adding the height moves the origin to the bottom.
        // With 16-pixel tiles and a height of 10, y = 32 becomes -2 + 10 = 8.
        Vector2 position = ToUnits(element.Require("x").AsFloat(), element.Require("y").AsFloat()) + new Vector2(0f, m_Height);
        float rotation = -(element["rotation"]?.AsFloat() ?? 0f);
        // The offset to the pivot is rotated because the object turns about its x and y point, not
        // about the pivot.
        if (element["gid"] is DataNode gid)
            position += ReadTileObject(m_Tilesets.Resolve(gid), pixels / m_TileSize, properties, node).Rotated(rotation);

        node.Set("position", position);
        if (rotation != 0f)
            node.Set("rotation", rotation);
        if (element["visible"]?.AsText() == "0")
            node.Set("active", false);

        var forCode = new DataMap(element.Source);
        // Applied after the element's own values, so a property named "position", "scale" or
        // "active" wins. What TryApply refuses is kept for TileObject.Properties.
        foreach ((string name, DataNode value) in properties)
        {
            if (name == "collision")
                ReadSolid(element, pixels / m_TileSize, value, node);
            else if (!node.TryApply(name, value))
                forCode.Set(name, value);
        }

        node.Field(nameof(TileObject), nameof(TileObject.Type), element["type"] ?? element["class"]);
        node.Field(nameof(TileObject), nameof(TileObject.Width), pixels.X);
        node.Field(nameof(TileObject), nameof(TileObject.Height), pixels.Y);
        node.Field(nameof(TileObject), nameof(TileObject.Properties), forCode);
    }

    /// <returns>The way from the tile's lower-left corner to its sprite's pivot.</returns>
    private static Vector2 ReadTileObject(Tile tile, Vector2 size, DataMap properties, NodeWriter node)
    {
        if (tile.Sprite is not Sprite sprite)
            return Vector2.Zero;

        size = size == Vector2.Zero ? sprite.Size : size;
        Vector2 pivot = sprite.Pivot / sprite.Rect.Size;
        var flip = new Vector2(tile.Flip.HasFlag(TileFlip.Horizontal) ? -1f : 1f, tile.Flip.HasFlag(TileFlip.Vertical) ? -1f : 1f);
        node.Set("scale", size / sprite.Size * flip);
        // With a template, the sprite is left to that template and only the scale is set here.
        if (properties["template"] == null)
            node.Field(nameof(SpriteRenderer), nameof(SpriteRenderer.Sprite), new DataValue(node.Data.Source, sprite));
        // Flipping mirrors the pivot about the middle: a pivot at 0 with x flipped gives 0.5 + (0
        // - 0.5) * -1 = 1, the full width.
        return size * (new Vector2(0.5f) + (pivot - new Vector2(0.5f)) * flip);
    }

    private void ReadSolid(XmlNode element, Vector2 size, DataNode physicsLayer, NodeWriter node)
    {
        node.Set("layer", physicsLayer);
        // The object stands at the top-left corner, so its box hangs below it, from -size.Y up to
        // 0.
        var box = new Rect(0f, -size.Y, size.X, size.Y);
        if (element.Child("polygon") is XmlNode polygon)
        {
            node.Field(nameof(PolygonCollider), nameof(PolygonCollider.Points), ReadPoints(polygon));
        }
        else if (element.Child("polyline") is XmlNode polyline)
        {
            node.Field(nameof(EdgeCollider), nameof(EdgeCollider.Points), ReadPoints(polyline));
        }
        else if (element.Child("ellipse") != null)
        {
            node.Field(nameof(CircleCollider), nameof(Collider.Offset), box.Center);
            node.Field(nameof(CircleCollider), nameof(CircleCollider.Radius), size.X / 2f);
        }
        else
        {
            WriteBox(node, nameof(BoxCollider), box);
        }
    }

    /// <summary>
    /// Each pair is wrapped in brackets to parse as a list of two numbers. Points are relative to
    /// the object, so the map's height is not added: "16,-8" with 16-pixel tiles becomes (1, 0.5).
    /// </summary>
    private DataValue ReadPoints(XmlNode shape) =>
        new(shape.Source, shape.Require("points").AsText().Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => DataFile.Parse($"[{pair}]", shape.Source).AsVector2())
            .Select(point => ToUnits(point.X, point.Y))
            .ToArray());

    private Vector2 ToUnits(float x, float y) => new Vector2(x, -y) / m_TileSize;

    private static void WriteBox(NodeWriter node, string behaviour, Rect box)
    {
        node.Field(behaviour, nameof(Collider.Offset), box.Center);
        node.Field(behaviour, nameof(BoxCollider.Size), box.Size);
    }
}
