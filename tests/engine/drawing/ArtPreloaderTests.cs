/*
 * Spawns an ArtPreloader with a list of folders and single keys, lets the driver run four steps,
 * and compares the sorted keys that Assets holds afterwards with the ones expected. Content has to
 * be put in place before the spawn, since the component starts from what it finds there. Comparing
 * the whole sorted list catches a key loaded needlessly as well as one left out.
 */
namespace Orvix.Engine.Tests;

public sealed class ArtPreloaderTests : EngineTest
{
    [Fact]
    public void TheTemplatesOfItsFoldersAndSingleKeysAreParsedAheadWithoutTheBasesThatOthersFillIn()
    {
        // This base still holds $power, which no value fills, so its key must stay out of the
        // result, as must crate, which no entry names.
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

    [Fact]
    public void TheSoundsOfItsFoldersAndSingleKeysAreDecodedUnderTheKeysThatCallersGive()
    {
        byte[] whistle = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "audio", "whistle.ogg"));
        Content.Put("Assets/Sound/SE/whistle.ogg", whistle);
        Content.Put("Assets/Sound/Music/theme.ogg", whistle);
        Content.Put("Assets/Sound/Music/rest.ogg", whistle);

        Spawn("{ ArtPreloader: { Sounds: [Sound/SE/, Sound/Music/rest.wav] } }");
        Driver.Step(4);
        // Counted once preloading is done, so the load by the folder's key further down must be
        // answered without raising it.
        int loads = Assets.LoadCount;

        Assert.True(ArtPreloader.IsDone);
        Assert.Equal(
            ["Assets/Sound/Music/rest.wav", "Assets/Sound/SE/whistle.ogg"],
            Assets.LoadedKeys.Where(key => key.StartsWith("Assets/Sound/", StringComparison.Ordinal)).Order());
        Assert.Equal(0.5f, Assets.Load<AudioClip>("Assets/Sound/SE/whistle.ogg")!.Length, 0.01f);
        Assert.Equal(loads, Assets.LoadCount);
    }
}
