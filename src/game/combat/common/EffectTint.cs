namespace Orvix;

/// <summary>Colours an effect's sprites with its organ's transparency; invisible flip-books stop swapping sprites.</summary>
public sealed class EffectTint(SceneObject root, SpriteRenderer[] renderers)
{
    private readonly List<SpriteSequencesAnimator> m_Sequencers = root.GetAllInChildren<SpriteSequencesAnimator>(true);

    /// <summary>Every sprite renderer under the object, hidden ones included.</summary>
    public static SpriteRenderer[] RenderersOf(SceneObject root) => [.. root.GetAllInChildren<SpriteRenderer>(true)];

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
}
