namespace Orvix;

/// <summary>Colours an effect's sprites with its organ's transparency; invisible flip-books stop swapping sprites.</summary>
public sealed class EffectTint(SceneObject root, SpriteRenderer[] renderers)
{
    // A pooled effect is tinted for life with the parts it was made with; they are gathered in one kept list each.
    private static readonly List<SpriteRenderer> s_FoundRenderers = [];
    private static readonly List<SpriteSequencesAnimator> s_FoundSequencers = [];

    private readonly SpriteSequencesAnimator[] m_Sequencers = Gather(root, s_FoundSequencers);

    /// <summary>Every sprite renderer under the object, hidden ones included.</summary>
    public static SpriteRenderer[] RenderersOf(SceneObject root) => Gather(root, s_FoundRenderers);

    /// <summary>Tints for the skill and returns the colour; only organs fade, so any other skill shows in full.</summary>
    public Color Apply(IAlphaAjust effect, Skill skill)
    {
        // Pooled effects pass between the player's organs and other skills, so the colour is always written.
        Color color = skill is SkillNode organ ? IAlphaAjustExt.GetAlpha(effect, organ) : Color.White;
        foreach (SpriteRenderer renderer in renderers)
            renderer.Color = color;

        foreach (SpriteSequencesAnimator sequencer in m_Sequencers)
            sequencer.SetSpriteChangeEnabled(color.A > 0);

        return color;
    }

    private static T[] Gather<T>(SceneObject root, List<T> found) where T : class
    {
        root.GetAllInChildren(found, includeInactive: true);
        T[] parts = [.. found];
        found.Clear();
        return parts;
    }
}
