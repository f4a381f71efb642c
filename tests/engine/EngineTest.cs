/*
 * Gives each test its own content and host, and empties the list that all probes share. A test
 * puts its assets into Content, spawns objects from YAML and reads what happened through Heard.
 */
namespace Orvix.Engine.Tests;

/// <summary>A headless host over content that a test writes itself.</summary>
public abstract class EngineTest : IDisposable
{
    protected EngineTest()
    {
        // The physics settings go in before the host is built on this content.
        Content.Put("Assets/Settings/Physics.yaml", """
            layers: { Default: [], Map: [], Actor: [Actor, Map], Bullet: [Actor, Map] }
            walls: [Map]
            """);
        Driver = new HostDriver(Content, typeof(EngineTest).Assembly);
        // The list is static and outlives a test, so entries of an earlier one would otherwise
        // show up here.
        Probe.Heard.Clear();
    }

    protected ContentSet Content { get; } = new();

    protected HostDriver Driver { get; }

    public void Dispose() => Driver.Dispose();

    protected static SceneObject Spawn(string yaml, string name = "Root") => Template.Parse(yaml, name).Instantiate();

    /// <summary>What the probes heard since the last call.</summary>
    protected static string Heard()
    {
        string heard = string.Join(", ", Probe.Heard);
        Probe.Heard.Clear();
        return heard;
    }

    protected static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, found {actual}");
}
