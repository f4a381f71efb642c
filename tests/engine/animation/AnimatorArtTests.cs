/*
 * Checks that ArtOf lists flipbook frames in the order of the states asked for, follows an
 * override controller and passes over states that have no art or do not exist.
 */
namespace Orvix.Engine.Tests;

public sealed class AnimatorArtTests : EngineTest
{
    [Fact]
    public void TheArtOfClipsIsTheFramesOfTheirFlipbooksInTheOrderAskedWithOverridesAndWithoutClipsNotThere()
    {
        // At 10 frames a second the durations give 2 frames for born, 3 for idle and 1 for sulk.
        Content.Put("Assets/Art/Blob.svg", """
            <svg viewBox="-8 -8 16 16" data-pivot="0 0" data-fps="10">
              <rect id="body" x="-4" y="-4" width="8" height="8"/>
              <clip name="born" dur=".2"><key part="body" move="0; 4 0"/></clip>
              <clip name="idle" dur=".3" loop="true"><key part="body" move="0; 0 4"/></clip>
              <clip name="sulk" dur=".1"/>
            </svg>
            """);
        Content.Put("Assets/Animations/Blob.controller.yaml", """
            states:
              born: { flipbook: Art/Blob.png#born, next: idle }
              idle: { flipbook: Art/Blob.png#idle, loop: true }
              rest: { length: 1 }
            """);
        // Only idle is replaced; born still comes from the base controller.
        Content.Put("Assets/Animations/Sulky.overrideController.yaml", "{ base: Blob, overrides: { idle: { flipbook: Art/Blob.png#sulk } } }");

        Animator plain = Spawn("Animator: { Controller: Animations/Blob.controller }").Get<Animator>();
        Animator sulky = Spawn("Animator: { Controller: Animations/Sulky.overrideController }").Get<Animator>();

        // Idle leads because it is asked for first, though born is declared first; rest has no
        // flipbook and move is no state, so neither adds a frame.
        Assert.Equal(
            ["Blob_idle_0", "Blob_idle_1", "Blob_idle_2", "Blob_born_0", "Blob_born_1"],
            plain.ArtOf(["idle", "rest", "born", "move"]).Select(frame => frame.Name));
        Assert.Equal(["Blob_born_0", "Blob_born_1", "Blob_sulk_0"], sulky.ArtOf(["born", "idle"]).Select(frame => frame.Name));
    }
}
