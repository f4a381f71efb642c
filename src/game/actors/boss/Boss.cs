namespace Orvix;

/// <summary>An actor that carries groups of boss skills in place of organs, one of them ready to fire.</summary>
public sealed class Boss : Actor
{
    public BossState CurStgate;
    public BossSkill[] CurActiveSkillGroup = [];
    public BossSkill[] LastStateActiveSkills;
    public BossSkillPassivity[] BossSkillPassivities = [];
    public BossSkill[] backUpSkills = [];

    /// <summary>Every skill that was ever put into effect, to be switched off when the boss goes.</summary>
    public List<BossSkill> BossSkills = [];

    public BossSkill ReadyFireSkill;
    public BossSkill lastFiredSkill;

    /// <summary>The pause between skills, in seconds.</summary>
    public float CurSkillCD;

    /// <summary>How many more times the ready skill fires.</summary>
    public int CurSkillLeftCount;

    // For a persistent skill: seconds between firings, seconds in all, and how the boss runs meanwhile.
    public float CurSkillInterVal;
    public float Cur_persistent;
    public float CurSkill_moveSpeed;
    public Vector2 CurSkillMoveDir;

    /// <summary>The active, passive and backup skills of the current phase, in that order.</summary>
    public IEnumerable<BossSkill> PhaseSkills => [.. CurActiveSkillGroup, .. BossSkillPassivities ?? [], .. backUpSkills ?? []];

    public void InitState(BossState state)
    {
        CurStgate = state;
        foreach (BossSkill skill in PhaseSkills)
        {
            skill.SetEffect(true);
            BossSkills.Add(skill);
        }
    }

    public void SetCurSkill(BossSkill skill)
    {
        lastFiredSkill = ReadyFireSkill;
        ReadyFireSkill = skill;
        CurSkillLeftCount = skill.Csv.extra_skill_count + 1;
        if (!skill.Effect)
            skill.SetEffect(true);

        CurSkillInterVal = skill.Csv.skill_interval / 1000f;
        Cur_persistent = skill.Csv.skill_persistent / 1000f;
        CurSkill_moveSpeed = skill.Csv.skill_move_speed / 100f;
    }

    public void FireSkill()
    {
        CurSkillLeftCount--;
        ReadyFireSkill.LoopFire = CurSkillLeftCount > 0;
        ReadyFireSkill.Fire();
    }

    public float GetCurSkillCoolDown() => CurSkillCD + (lastFiredSkill?.Csv.cooldown ?? 0) / 1000f;

    public float GetChaseTime() => MathF.Max(0f, GetCurSkillCoolDown());
}
