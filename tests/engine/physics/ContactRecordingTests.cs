using System.Text;

namespace Orvix.Engine.Tests;

/// <summary>
/// Moves a crowd of shots and creatures, many of them side by side at the same x, and compares the order of every
/// contact report with the record of that run kept beside this file.
/// </summary>
public sealed class ContactRecordingTests : EngineTest
{
    public ContactRecordingTests() => Driver.FrameSeconds = Time.FixedDelta = 0.05f;

    [Fact]
    public void TheReportsOfACrowdStayInTheirRecordedOrder()
    {
        var moving = new List<(Body Body, Vector2 Step)>();
        for (int i = 0; i < 24; i++)
        {
            // Four to a column, so that many share their left edge.
            var at = new Vector2(i / 4 * 0.5f, i % 4 * 0.3f);
            string name = "Shot" + i;
            SceneObject shot = Spawn(FormattableString.Invariant($"{{ layer: Bullet, position: [{at.X}, {at.Y}], Body: {{}}, CircleCollider: {{ Radius: 0.2, IsTrigger: true }}, Probe: {{ Hears: begin stay end }} }}"), name);
            moving.Add((shot.Get<Body>()!, new Vector2(i % 3 - 1, i % 2 == 0 ? 0.5f : -0.5f) * 0.15f));
        }

        for (int i = 0; i < 10; i++)
        {
            string solid = i % 2 == 0 ? "BoxCollider: { Size: [0.4, 0.4] }" : "CircleCollider: { Radius: 0.3 }";
            SceneObject foe = Spawn(FormattableString.Invariant($"{{ layer: Actor, position: [{i % 5 * 0.6f}, {i / 5 * 0.8f}], Body: {{}}, {solid}, Probe: {{ Hears: begin end bump part }} }}"), "Foe" + i);
            moving.Add((foe.Get<Body>()!, new Vector2(i % 2 == 0 ? 0.1f : -0.1f, 0.05f)));
        }

        var record = new StringBuilder();
        for (int step = 0; step < 30; step++)
        {
            foreach ((Body body, Vector2 by) in moving)
                body.MovePosition(body.Position + (step < 15 ? by : -by));
            Driver.Step();
            record.Append($"{step}: {Heard()}\n");
        }

        string recorded = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "physics", "ContactRecording.txt"));
        string[] expected = recorded.ReplaceLineEndings("\n").Split('\n'), actual = record.ToString().Split('\n');
        for (int line = 0; line < Math.Max(expected.Length, actual.Length); line++)
            Assert.Equal(expected.ElementAtOrDefault(line), actual.ElementAtOrDefault(line));
    }
}
