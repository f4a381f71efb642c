/*
 * Looks up the current map's platform when the skill takes effect and hands its position to
 * TeleportSkill as the target; with no platform the target is null and the boss comes down in
 * place.
 */
namespace Orvix;

/// <summary>Takes the boss to the platform of its show.</summary>
public sealed class ShowIsOnTeleportSkill : TeleportSkill
{
    private OmniscientPlatform targetPlatform;

    protected override Vector2? Target => targetPlatform?.SceneObject.Position;

    public override void OnSkillEarlyWarningLogic(Actor atker, Skill s, Actor target, bool useWorldPos)
    {
        // Answers only for this skill, and marks the boss's own position when there is no
        // platform.
        if (s == this)
            TelegraphAt(atker, target, Target ?? Boss.ActorData.Pos);
    }

    public override void SkillEffect()
    {
        base.SkillEffect();
        targetPlatform = MapSceneManager.CurMap.SceneObject.GetInChildren<OmniscientPlatform>();
    }
}
