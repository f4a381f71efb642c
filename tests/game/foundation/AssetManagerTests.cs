/*
 * Checks how AssetManager counts the loads of an asset under its path and takes them back when the
 * owning scene object is destroyed. A driver is built over a small content set, then the
 * constructor prepares the host and makes two owners, so that a test can tell one owner's loads
 * from the other's. Tests load directly or by request, then read RefCountOf to see what is still
 * held; requests that are waiting are answered when the driver steps.
 */
namespace Orvix.Tests;

public sealed class AssetManagerTests : IDisposable
{
    private const string Drawing = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8"><rect width="8" height="8"/></svg>""";
    /// <summary>
    /// Counts go by the path that is asked for, which ends in .png although the content set holds
    /// this drawing as .svg.
    /// </summary>
    private const string Icon = "Assets/Textures/Icons/Gene/g.png";
    private const string Atlas = "Assets/SpriteAtlases/marks.spriteatlas";

    private readonly HostDriver m_Driver = new(new ContentSet()
        .Put("Assets/Textures/Icons/Gene/g.svg", Drawing)
        .Put("Assets/Textures/Icons/Gene/h.svg", Drawing)
        .Put("Assets/SpriteAtlases/marks/a.svg", Drawing)
        .Put("Assets/SpriteAtlases/marks/b.svg", Drawing)
        .Put("Assets/Prefabs/Actor/Blob.prefab.yaml", "position: [1, 2]"));

    private readonly SceneObject m_First;
    private readonly SceneObject m_Second;

    public AssetManagerTests()
    {
        GameHost.Prepare(seed: 1);
        m_First = new SceneObject("first");
        m_Second = new SceneObject("second");
    }

    private static AssetManager Manager => AssetManager.Instance;

    public void Dispose() => m_Driver.Dispose();

    [Fact]
    public void An_asset_is_held_until_its_last_owner_is_destroyed()
    {
        // Two loads by the first owner and one by the second make 3, so destroying the first has
        // to give back 2 at once.
        Array.ForEach([m_First, m_First, m_Second], owner => Assert.NotNull(AssetManager.LoadGeneIcon("g", owner)));

        m_First.DestroyNow();
        Assert.Equal(1, Manager.RefCountOf(Icon));
        m_Second.DestroyNow();
        Assert.Equal(0, Manager.RefCountOf(Icon));
        Assert.NotNull(AssetManager.LoadGeneIcon("g"));
    }

    [Fact]
    public void An_owner_of_several_keys_gives_back_each_as_often_as_it_still_holds_it()
    {
        const string other = "Assets/Textures/Icons/Gene/h.png";
        // The first owner now holds g three times and h twice; the second owner's load brings h to
        // 3 in all.
        Array.ForEach(["g", "h", "h", "g", "g"], name => AssetManager.LoadGeneIcon(name, m_First));
        AssetManager.LoadGeneIcon("h", m_Second);
        AssetRefData record = AssetRefData.GetAssetRefData(m_First);

        record.ReleaseAssetRef(Icon);
        record.ReleaseAssetRef(other);
        // This owner never loaded that key, so neither count may move.
        record.ReleaseAssetRef("Assets/Textures/Icons/Gene/none.png");
        Assert.Equal((2, 2), (Manager.RefCountOf(Icon), Manager.RefCountOf(other)));

        // The first key given back once more than this owner still holds it: the last release leaves the other's load.
        AssetManager.LoadGeneIcon("g", m_Second);
        // Here the first owner holds g twice and the second once, so only two of the three
        // releases count and 3 falls to 1.
        Array.ForEach([Icon, Icon, Icon], record.ReleaseAssetRef);
        Assert.Equal((1, 2), (Manager.RefCountOf(Icon), Manager.RefCountOf(other)));

        m_First.DestroyNow();
        Assert.Equal((1, 1), (Manager.RefCountOf(Icon), Manager.RefCountOf(other)));
    }

    [Fact]
    public void An_atlas_is_held_as_long_as_any_of_its_sprites()
    {
        Assert.Equal("a", AssetManager.LoadSpriteInAtlas("marks", "a", m_First).Name);
        AssetManager.LoadSpriteInAtlas("marks", "b", m_Second);
        AssetManager.LoadSpriteInAtlas("marks", "b", m_Second);
        // Three loads make a count of 2, because the same owner's second load of b adds no hold on
        // the atlas.
        Assert.Equal(2, Manager.RefCountOf(Atlas));

        m_Second.DestroyNow();
        Assert.Equal(1, Manager.RefCountOf(Atlas));
        m_First.DestroyNow();
        Assert.Equal(0, Manager.RefCountOf(Atlas));
    }

    [Fact]
    public void Overlapping_requests_end_in_one_record_with_every_count()
    {
        var sprites = new List<Sprite>();
        Manager.LoadAsync<Sprite>(Icon, m_First, sprites.Add);
        Manager.LoadAsync<Sprite>(Icon, m_First, sprites.Add);
        Sprite direct = AssetManager.LoadGeneIcon("g", m_Second);
        // The direct load has its sprite already, yet the two waiting callbacks run only in the
        // step below.
        Assert.Empty(sprites);

        m_Driver.Step();

        Assert.Equal([direct, direct], sprites);
        Assert.Equal(3, Manager.RefCountOf(Icon));
    }

    [Fact]
    public void A_loaded_asset_arrives_before_its_request_returns_and_nothing_is_let_go_once_the_manager_is_gone()
    {
        Sprite icon = AssetManager.LoadGeneIcon("g", m_First);
        Sprite arrived = null;
        Manager.LoadAsync<Sprite>(Icon, m_First, sprite => arrived = sprite);
        Assert.Same(icon, arrived);

        Manager.SceneObject.DestroyNow();
        m_First.DestroyNow();
        AssetManager.Release(Icon);
        // The direct load and the request make 2, and neither the owner's end nor the explicit
        // release lowers it.
        Assert.Equal(2, Manager.RefCountOf(Icon));
    }

    [Fact]
    public void What_is_missing_gives_nothing_and_no_error_but_is_told_once_to_whoever_asks()
    {
        var missed = new List<string>();
        AssetManagerBase.Missed += missed.Add;

        // Two rounds ask for two missing things each, but two misses are told, not four.
        for (int i = 0; i < 2; i++)
            Assert.Equal((null, null), (AssetManager.LoadActorPrefabs("Nobody"), AssetManager.LoadSpriteInAtlas("marks", "c")));

        Assert.Equal(["Assets/Prefabs/Actor/Nobody.prefab", Atlas + "[c]"], missed);
    }

    [Fact]
    public void A_copy_keeps_the_local_placement_of_its_template()
    {
        m_First.Position = new Vector2(10, 0);

        // The template's (1, 2) is kept relative to the owner at (10, 0), which gives (11, 2).
        Assert.Equal(new Vector2(11, 2), AssetManager.LoadActorPrefabs("Blob", instantiate: true, m_First).Position);
        Assert.False(AssetManager.LoadActorPrefabs("Blob", instantiate: false).ActiveInHierarchy);
    }
}
