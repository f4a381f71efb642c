namespace Orvix;

// Counts, for each level, the firings and the damage of the player's organs.
public partial class GameDataManager
{
    public void ClearSkillStatistics() => Save?.ClearSkillStatistics();

    public void OnLevelEndLogic(bool win) => ClearSkillStatistics();

    /// <summary>Finds the player's organ that gets the credit: the organ itself, its original, or its summoner.</summary>
    public bool IsStatistics(Skill skill, out SkillNode s)
    {
        s = skill switch
        {
            SkillNode { Owner: null } => null,
            SkillNode { Owner: Player } own => own,
            SkillNode { CloneBy: { Owner: Player } original } => original,
            SkillNode { Owner.SummonerSKill: SkillNode { Owner: Player } summoner } => summoner,
            _ => null,
        };
        return s != null;
    }

    private void OnTriggerComponentEffect(SkillNode node) => Credit(node, SkillBigNodeType.Trigger, 1);

    private void OnAfterExecuteDamage(Skill skill, DamageCalOutputData data) =>
        Credit(skill, SkillBigNodeType.Effector, data.damage);

    private void Credit(Skill skill, SkillBigNodeType kind, int amount)
    {
        if (Save != null && IsStatistics(skill, out SkillNode organ) && organ.SkillBigNodeType == kind)
            Save.CalculateSkillStatistics(organ, amount);
    }
}
