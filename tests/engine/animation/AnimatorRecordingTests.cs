/*
 * Drives one animator through 140 frames and turns each frame into a line of text: the callbacks
 * heard, then the states of both layers and the values that the clips drive. Order gives the input
 * that belongs to a frame, the driver steps once, and Pose reads the result. The lines are then
 * matched one by one with the stored text. State runs on from frame to frame, so one early
 * difference can change many lines after it, and the first mismatch is the one to look into.
 */
using System.Globalization;
using System.Text;

namespace Orvix.Engine.Tests;

/// <summary>
/// Plays a busy controller through a fixed run of frames and orders, and compares every pose, event and state report with
/// the record of that run kept beside this file, so that a faster animator is seen to play exactly the same.
/// </summary>
public sealed class AnimatorRecordingTests : EngineTest
{
    /// <summary>
    /// The lengths repeat every nine frames while the orders sit at fixed frame numbers, so both
    /// together decide the record, and changing a length here invalidates it. The zero covers a
    /// frame in which no time passes. The 0.4 is longer than idle's whole loop of 0.3, so at normal
    /// speed a single step has to wrap round.
    /// </summary>
    private static readonly float[] s_FrameSeconds = [0.016f, 0.033f, 0.1f, 0.25f, 0f, 0.05f, 0.0167f, 0.4f, 0.02f];

    [Fact]
    public void APlayedSequenceOfPosesEventsAndReportsStaysAsRecorded()
    {
        // The events probe the edges: bite has one at 0 and one at its very end, while breathe and
        // sigh share the time 0.25, so their order is recorded too.
        Content.Put("Assets/Animations/Rig.controller.yaml", """
            scripts: ProbeScript
            parameters: { haste: 1.5, x: 1, y: 0 }
            clips:
              walk_left: { length: 0.4, loop: true, tracks: { x: { 0: 0, 0.2 inout: -1, 0.4: 0 } }, events: { 0.1: Note stepL } }
              walk_right: { length: 0.4, loop: true, tracks: { x: { 0: 0, 0.2 out: 1, 0.4: 0 } }, events: { 0.1: Note stepR } }
            states:
              born: { length: 0.15, tracks: { scale: { 0: [0.5, 0.5], 0.15 back: 1 } }, next: idle }
              idle:
                length: 0.3
                loop: true
                tracks:
                  Jaw:rotation: { 0: 0, 0.1 in: 30, 0.2 out: -10, 0.3: 0 }
                  Jaw:position: { 0: [0, 0], 0.15 inout: [0.25, 0.5] }
                  Eye:active: { 0: true, 0.12: false, 0.2: true }
                  Skin:color: { 0: "#ffffff", 0.3 in: "#ff000080" }
                events: { 0.05: Note blink, 0.25: [Note breathe, Note sigh] }
                on: { walking: walk, angry: bite }
              walk: { facing: { left: walk_left, right: walk_right }, speed: haste, on: { "!walking": idle } }
              bite:
                length: 0.5
                tracks: { Jaw:rotation: { 0: 0, 0.25 back: 45, 0.5: 5 }, Skin:alpha: { 0: 1, 0.5 step: 0.2 } }
                events: { 0: Note open, 0.25: Note snap, 0.5: Note shut }
                speed: haste
                next: idle
              death: { length: 0.2, tracks: { Jaw:rotation: 90 }, next: empty }
            any: { die: death }
            layers:
              overlay:
                states:
                  none: {}
                  swell: { length: 0.2, tracks: { offset: { 0: [0, 0.3], 0.2 out: [0, 0] } }, next: none }
                any: { "hit&!calm": swell }
            """);
        // Only bite differs from Rig, so crunch can be heard only after the controller is swapped
        // at frame 60.
        Content.Put("Assets/Animations/Rig2.overrideController.yaml", "{ base: Rig, overrides: { bite: { length: 0.9, events: { 0.45: Note crunch } } } }");
        SceneObject root = Spawn("""
            Animator: { Controller: Animations/Rig.controller }
            Probe: { Hears: enter exit open snap shut crunch blink breathe sigh stepL stepR }
            children: { Jaw: { rotation: 5 }, Eye: {}, Skin: { SpriteRenderer: {} } }
            """);
        var animator = root.Get<Animator>();

        var record = new StringBuilder();
        for (int frame = 0; frame < 140; frame++)
        {
            // The order has to come before the step; given after it, its effect would show one
            // line later than recorded.
            Order(root, animator, frame);
            Driver.FrameSeconds = s_FrameSeconds[frame % s_FrameSeconds.Length];
            Driver.Step();
            // Heard empties what it returns, so a line holds only the callbacks since the line
            // before.
            record.Append(CultureInfo.InvariantCulture, $"{frame}: {Heard()} | {Pose(root, animator)}\n");
        }

        // The record is read from the folder of the test binaries, so it must be copied there with
        // the build.
        string recorded = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "animation", "AnimatorRecording.txt"));
        // The text played ends with a newline, so splitting gives 141 entries, the last one empty.
        // The stored text must therefore end with a newline as well. Its line endings are unified
        // first, so that a copy with CRLF still matches.
        string[] expected = recorded.ReplaceLineEndings("\n").Split('\n'), actual = record.ToString().Split('\n');
        // Runs to the longer of the two: a line that only one side has is compared with null and
        // fails, so a record cut short cannot pass.
        for (int line = 0; line < Math.Max(expected.Length, actual.Length); line++)
            Assert.Equal(expected.ElementAtOrDefault(line), actual.ElementAtOrDefault(line));
    }

    /// <summary>
    /// Frames without a case just play on. The gaps count as much as the orders: speed zero holds
    /// for the seven steps 48 to 54, and the object is hidden during the steps of frames 70 and 71.
    /// At 33, calm is set together with hit, so that the overlay's condition "hit&amp;!calm" is not
    /// met.
    /// </summary>
    private static void Order(SceneObject root, Animator animator, int frame)
    {
        switch (frame)
        {
            case 6: animator.SetBool("walking", true); break;
            case 9: animator.SetTrigger("hit"); break;
            case 14: animator.SetFloat("x", -1f); animator.SetFloat("y", 0.2f); break;
            case 20: animator.SetFloat("haste", 0.6f); break;
            case 26: animator.SetBool("walking", false); break;
            case 30: animator.SetTrigger("angry"); break;
            case 33: animator.SetBool("calm", true); animator.SetTrigger("hit"); break;
            case 40: animator.SetBool("calm", false); break;
            case 44: animator.Play("bite", 0, 0.4f); break;
            case 48: animator.Speed = 0f; break;
            case 55: animator.Speed = 2f; break;
            case 60: animator.Controller = Assets.Load<AnimatorController>("Assets/Animations/Rig2.overrideController"); break;
            case 61: animator.Play("bite"); break;
            case 70: root.SetActive(false); break;
            case 72: root.SetActive(true); break;
            case 80: animator.SetTrigger("angry"); animator.SetTrigger("hit"); break;
            case 85: animator.Play("idle", -1, 1.5f); break;
            case 95: animator.SetBool("walking", true); animator.SetFloat("x", 0.3f); break;
            case 110: animator.SetTrigger("die"); break;
            case 120: animator.Play("idle"); break;
        }
    }

    private static string Pose(SceneObject root, Animator animator)
    {
        // "R" writes a float so that it parses back to the same value, so even a difference in the
        // last bit shows up; a rounded format would hide it.
        static string F(float value) => value.ToString("R", CultureInfo.InvariantCulture);
        static string V(Vector2 value) => F(value.X) + "," + F(value.Y);
        SceneObject jaw = root.Find("Jaw")!, eye = root.Find("Eye")!;
        Color color = root.Find("Skin")!.Get<SpriteRenderer>()!.Color;
        AnimatorStateInfo main = animator.CurrentState(), overlay = animator.CurrentState(1);
        return $"{main.NameHash} {F(main.NormalizedTime)} {F(main.Length)} / {overlay.NameHash} {F(overlay.NormalizedTime)}"
            + $" | root {V(root.LocalPosition)} {V(root.LocalScale)} jaw {F(jaw.LocalRotation)} {V(jaw.LocalPosition)} eye {eye.ActiveSelf}"
            + $" skin {F(color.R)},{F(color.G)},{F(color.B)},{F(color.A)}";
    }
}
