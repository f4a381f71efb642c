namespace Orvix;

/// <summary>Some enemies spawn as elites (the level sees to that), and an elite or a boss kills a weakened player outright.</summary>
public class DifficultyEvolution : DifficultyAffix
{
    public override void SkillEffect()
    {
        base.SkillEffect();
        EventHub.I.OnBeforeExecuteDamage += OnBeforeExecuteDamage;
    }

    public override void SkillUnEffect()
    {
        base.SkillUnEffect();
        EventHub.I.OnBeforeExecuteDamage -= OnBeforeExecuteDamage;
    }

    private void OnBeforeExecuteDamage(Skill skill, DamageCalOutputData hit)
    {
        if (hit.target is Player { IsDead: false } player && hit.atker != null && hit.atker.IsBossOrElite()
            && player.GetHPPercent <= data.V2)
        {
            Actors.ActorDie(player, hit.atker, skill, ActorRemoveType.Die, interceptCheck: true);
        }
    }
}
