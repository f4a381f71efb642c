namespace Orvix;

/// <summary>A gene function whose term the organs work out themselves; it only tells them when to.</summary>
public abstract class RefreshGeneFuncSkill(GeneFuncType funcType) : PlayerGeneFuncSkill(funcType)
{
    protected abstract void Refresh();

    protected override void Apply(Gene gene, Player player) => Refresh();

    protected override void Remove(Gene gene, Player player) => Refresh();

    protected void RefreshOnTreeEdits()
    {
        Hub.OnConnectToBrain += OnOrganMoved;
        Hub.OnDisconnectFromBrain += (organ, _) => OnOrganMoved(organ);
    }

    private void OnOrganMoved(SkillNode organ)
    {
        if (ExistGeneEffect && organ?.Owner is Player)
            Refresh();
    }
}
