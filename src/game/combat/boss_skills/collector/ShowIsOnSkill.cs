namespace Orvix;

/// <summary>The show: the boss is immune while it charges, then strikes the player wherever it stands.</summary>
public sealed class ShowIsOnSkill : BossSkill
{
    private float curPresistTime;

    public float TotalPresistTime => Csv.skill_persistent / 1000f;

    /// <summary>Rises from 0 to 1 during a show, and is 1 outside one.</summary>
    public float Progress => Maths.Clamp01((TotalPresistTime - curPresistTime) / TotalPresistTime);

    public bool IsCharging => Progress is > 0 and < 1;

    public static ShowIsOnSkill Of(Boss boss) => boss.backUpSkills?.OfType<ShowIsOnSkill>().FirstOrDefault();

    public void Interrupt()
    {
        curPresistTime = -1;
        SetPersistant(false);
    }

    public override void OnSkillFSEnter()
    {
        curPresistTime = TotalPresistTime;
        SetPersistant(true);
    }

    public override void OnUpdate(float deltaTime)
    {
        base.OnUpdate(deltaTime);
        if (curPresistTime > 0 && (curPresistTime -= deltaTime) <= 0)
            SetPersistant(false);
    }

    public override void Fire()
    {
        // The release clip plays once at the start of the charge too; only the one after it strikes.
        if (curPresistTime > 0)
            return;

        base.Fire();
        UIManager.Instance.GetUIMain<UICombat>()?.SceneObject.GetInChildren<UIOmniscientShowisOnParticle>(true)?.Play();
        if (Player.I != null && PlayerEx.GetPlayerObj(Player.I) is { IsDead: false } player)
            EventHub.I.NotifyOnActorColliderEnterWithEntity(this, Boss, player);
    }

    private void SetPersistant(bool on)
    {
        HoldPersistentStage(on);
        try
        {
            if (on)
                MakeBossImmune(TotalPresistTime);
            else
                BuffManager.I.RemoveBuff(this);
        }
        catch (Exception e)
        {
            Log.Error(e.ToString());
        }
    }
}
