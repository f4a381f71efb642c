/*
 * Checks how a map file turns into a template, and which line an error names. The constructor puts
 * in the tile image and the root template that the map refers to; each test then puts in the map
 * text, whole or with one piece broken, and loads it.
 */
namespace Orvix.Engine.Tests;

public sealed class MapTests : EngineTest
{
    private const string Key = "Assets/Maps/Room.tmx";

    private const string Room = """
        <map width="4" height="3" tilewidth="32" tileheight="32">
         <properties><property name="template" value="_Room"/><property name="Gadget.m_Part" value="@Things/Egg"/></properties>
         <tileset firstgid="1"><tile id="0"><image source="../Tiles/wall.svg"/></tile></tileset>
         <layer name="Walls"><properties><property name="collision" value="Map"/></properties>
          <data encoding="csv">1,1,1,1,
        1,0,0,0,
        2147483649,0,0,0</data></layer>
         <objectgroup name="Things">
          <object name="Egg" type="nest" x="64" y="32" width="32" height="16">
           <properties><property name="ID" value="7"/><property name="Probe.Hears" value="created"/></properties></object>
          <object name="Egg" x="96" y="96"/>
         </objectgroup>
        </map>
        """;

    public MapTests()
    {
        Content.Put("Assets/Tiles/wall.svg", """<svg xmlns="http://www.w3.org/2000/svg" width="32" height="32"><rect width="32" height="32"/></svg>""");
        Content.Put("Assets/Prefabs/_Room.prefab.yaml", "{ Gadget: { m_Power: 3 }, children: { Things: { children: { Door: {} } } } }");
    }

    [Fact]
    public void AMapBecomesItsRootTemplateWithSolidTilesAndObjectsCountedFromTheBottom()
    {
        Content.Put(Key, Room);

        SceneObject map = Assets.Load<Template>(Key).Instantiate();

        Assert.Equal(new Rect(0, 0, 4, 3), map.Get<TileMap>().Bounds);
        // The map's group Things joins the template's child of that name, whose Door stays first.
        Assert.Equal(["Door", "Egg", "Egg"], map.Find("Things").Children.Select(child => child.Name));
        TileObject egg = map.Get<TemplateTests.Gadget>().m_Part.SceneObject.Get<TileObject>();
        // Rows are counted from the top in the file and from the bottom in the scene: the map is
        // 96 pixels high, so y 32 becomes (96 - 32) / 32 = 2. The height stays in pixels.
        Assert.Equal((new Vector2(2, 2), "nest", 16f, 7), (egg.SceneObject.Position, egg.Type, egg.Height, egg.GetInt("ID")));
        // The six solid tiles become two boxes without overlap: the left column, then the rest of
        // the top row.
        Assert.Equal([new Rect(0, 0, 1, 3), new Rect(1, 2, 3, 1)], map.GetAllInChildren<BoxCollider>().Select(box => box.Bounds));
        // The bottom left tile is written as 2147483649, which is tile 1 with the highest bit set
        // for the flip.
        Assert.Equal(TileFlip.Horizontal, map.GetInChildren<TileLayerRenderer>().Tiles[0, 0].Flip);
    }

    [Theory]
    [InlineData("1,0,0,0,", "1,0,5,0,", ":6: no tileset has the tile 5")]
    [InlineData("1,0,0,0,", "", ":5: expected 12 tiles")]
    [InlineData("wall.svg", "../../wall.svg", ":3: cannot load")]
    [InlineData("</objectgroup>", "", ":13: ")]
    public void ABrokenMapNamesItsLine(string intact, string broken, string error)
    {
        Content.Put(Key, Room.Replace(intact, broken));

        Driver.ExpectError(Key + error, () => Assets.Load<Template>(Key));
    }
}
