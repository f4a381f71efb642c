namespace Orvix.Engine.Tests;

public sealed class ArtPreloaderTests : EngineTest
{
    [Fact]
    public void TheTemplatesOfItsFoldersAreParsedAheadWithoutTheBasesThatOthersFillIn()
    {
        Content.Put("Assets/Prefabs/Shots/_Shot.prefab.yaml", "{ Gadget: { m_Power: $power } }");
        Content.Put("Assets/Prefabs/Shots/spark.prefab.yaml", "{ Gadget: { m_Power: 2 } }");
        Content.Put("Assets/Prefabs/Shots/Big/boom.prefab.yaml", "{ Gadget: { m_Power: 9 } }");
        Content.Put("Assets/Prefabs/Props/crate.prefab.yaml", "{}");

        Spawn("{ ArtPreloader: { Templates: [Prefabs/Shots/] } }");
        Driver.Step(4);

        Assert.True(ArtPreloader.IsDone);
        Assert.Equal(
            ["Assets/Prefabs/Shots/Big/boom.prefab", "Assets/Prefabs/Shots/spark.prefab"],
            Assets.LoadedKeys.Where(key => key.EndsWith(".prefab", StringComparison.Ordinal)).Order());
    }
}
