namespace Orvix;

/// <summary>Spills a ground area for each buff organ below its own, within a cooldown and a cap for each frame.</summary>
public class DiffuseComponent : AreaComponent, IEffectComponent, IEffectComponentWithNoTarget, IUpdate
{
    /// <summary>The organ fires with its siblings, and skips its own chance.</summary>
    public bool affixReplaceByParallelTrigger;

    public bool BulletAddDeBuff;

    private float curCooldownTime;
    private float remainingTriggerCount;

    /// <summary>True once the cooldown is over and the organ may fire again.</summary>
    public bool IsCoolingDown => curCooldownTime <= 0;

    public override void Effect()
    {
        GameDriver.I.RegUpdate(this, true);

        // An event can feed it before the first frame callback fills the cap.
        remainingTriggerCount = SkillConstSetting.Setting.DiffuseComponentTriggerMaxCountPerFrame;
    }

    public override void UnEffect() => GameDriver.I.RegUpdate(this, false);

    public void OnUpdate(float deltaTime)
    {
        if (curCooldownTime > 0)
            curCooldownTime -= deltaTime;
        remainingTriggerCount = SkillConstSetting.Setting.DiffuseComponentTriggerMaxCountPerFrame;
    }

    public void Effect(Actor sender, GameEntity trigger) => EffectWithNoTarget(sender, trigger.GetPos());

    public void EffectWithNoTarget(Actor sender, Vector2 pos)
    {
        if (!Skill.Effect || !(affixReplaceByParallelTrigger || Skill.CheckProbability()))
            return;
        if (curCooldownTime > 0 || remainingTriggerCount <= 0)
            return;

        for (int i = 0; i < Node.ChildNodes.Count; i++)
            Node.ChildNodes[i].GetComponent<BuffComponent>()?.DiffuseToGround(Skill, sender, pos);

        EventHub.I.NotifyTriggerComponentEffect(Node);
        curCooldownTime = SkillConstSetting.Setting.DiffuseCooldown / 1000f;
        remainingTriggerCount--;
    }
}
