/*
 * Checks that a tint reaches a template's renderers, including one on an inactive child, and
 * allocates little when made.
 */
namespace Orvix.Tests;

public class EffectTintTests
{
    private const string Shot = """
        SpriteRenderer: { Color: "#ff0000" }
        SpriteSequencesAnimator: {}
        children: { Glow: { active: false, SpriteRenderer: { Color: "#00ff00" } } }
        """;

    [Fact]
    public void A_tint_colours_every_renderer_hidden_ones_too_and_keeps_only_its_parts()
    {
        using var arena = new Arena();
        SceneObject first = Template.Parse(Shot).Instantiate(), second = Template.Parse(Shot).Instantiate();
        // A first tint is made outside the measurement, so that one-time costs of first use do not
        // count towards the bytes of the second.
        _ = new EffectTint(first, EffectTint.RenderersOf(first));

        long before = GC.GetAllocatedBytesForCurrentThread();
        SpriteRenderer[] renderers = EffectTint.RenderersOf(second);
        var tint = new EffectTint(second, renderers);
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(Color.White, tint.Apply(null, null));
        Assert.Equal([Color.White, Color.White], renderers.Select(renderer => renderer.Color));
        Assert.Equal([second.Get<SpriteRenderer>(), second.Find("Glow").Get<SpriteRenderer>()], renderers);
        // The lower bound proves that the counter saw the allocation.
        Assert.InRange(made, 1, 128);
    }
}
