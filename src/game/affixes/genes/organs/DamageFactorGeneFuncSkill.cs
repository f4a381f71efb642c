namespace Orvix;

/// <summary>A gene function that multiplies the player's damage by a factor that depends on the organ trees.</summary>
public abstract class DamageFactorGeneFuncSkill(GeneFuncType funcType) : PlayerGeneFuncSkill(funcType)
{
    private float m_HeldScale;

    /// <summary>The gene's value as a fraction.</summary>
    protected float Scale { get; private set; }

    protected Gene Gene { get; private set; }

    /// <summary>The factor that the trees now earn, less one.</summary>
    protected abstract float Evaluate();

    protected override void Apply(Gene gene, Player player)
    {
        Gene = gene;
        Scale = gene.GetEffectValuePrecent();
        Update(player);
    }

    protected override void Remove(Gene gene, Player player) => Hold(player, 0);

    protected void OnBrainChanged(BrainNode brain) => Update(brain?.Owner);

    protected void OnOrganChanged(SkillNode organ)
    {
        if (organ?.connectedBrainNode != null)
            Update(organ.Owner);
    }

    protected void Update(Actor owner)
    {
        if (owner != null && owner == Bearer)
            Hold(Bearer, Evaluate());
    }

    private void Hold(Player player, float scale)
    {
        if (m_HeldScale != 0)
            player.ActorData.RemoveExtraDamageScale(m_HeldScale);

        m_HeldScale = scale;
        if (scale != 0)
            player.ActorData.AddExtraDamageScale(scale);

        Hub.NotifyDamageComponentRefresh();
    }
}
