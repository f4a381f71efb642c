namespace Orvix.Engine.Tests;

public sealed class ArtPreloaderTests : EngineTest
{
    [Fact]
    public void TheTemplatesOfItsFoldersAndSingleKeysAreParsedAheadWithoutTheBasesThatOthersFillIn()
    {
        Content.Put("Assets/Prefabs/Shots/_Shot.prefab.yaml", "{ Gadget: { m_Power: $power } }");
        Content.Put("Assets/Prefabs/Shots/spark.prefab.yaml", "{ Gadget: { m_Power: 2 } }");
        Content.Put("Assets/Prefabs/Shots/Big/boom.prefab.yaml", "{ Gadget: { m_Power: 9 } }");
        Content.Put("Assets/Prefabs/Props/crate.prefab.yaml", "{}");
        Content.Put("Assets/Prefabs/Props/lamp.prefab.yaml", "{}");

        Spawn("{ ArtPreloader: { Templates: [Prefabs/Props/lamp.prefab, Prefabs/Shots/] } }");
        Driver.Step(4);

        Assert.True(ArtPreloader.IsDone);
        Assert.Equal(
            ["Assets/Prefabs/Props/lamp.prefab", "Assets/Prefabs/Shots/Big/boom.prefab", "Assets/Prefabs/Shots/spark.prefab"],
            Assets.LoadedKeys.Where(key => key.EndsWith(".prefab", StringComparison.Ordinal)).Order());
    }
}
