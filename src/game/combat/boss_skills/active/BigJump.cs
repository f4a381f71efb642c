/*
 * Picks a landing point when the skill is telegraphed, then lets two animation events move the
 * boss: "jump" sends it up and out of view, "down" brings it to the stored point. The boss cannot
 * collide with the player from the first event until the second move is complete. The animation
 * listener lives between SkillEffect and SkillUnEffect.
 */
namespace Orvix;

/// <summary>Leaps out of view and lands where the player stood when the leap was telegraphed.</summary>
public sealed class BigJump : BossSkill
{
    private const float MoveTime = 0.1f;
    private const float ClearanceWithoutCamera = 20;

    private Vector2 downPos;

    /// <summary>
    /// A half height of 5 moves the boss up by 10, one full view. Without a camera the sum after ??
    /// applies as a whole: a map 12 high gives 32.
    /// </summary>
    private static float MoveDistance =>
        Camera.Main?.HalfHeight * 2 ?? MapSceneManager.CurMovableMap.MapCanMove.Height + ClearanceWithoutCamera;

    public override void OnSkillEarlyWarningLogic(Actor atker, Skill s, Actor target, bool useWorldPos)
    {
        if (s != this)
            return;

        Vector2 landing = Player.I.ActorData.Pos;
        // The boss's origin is not its body centre. If the centre would end up outside the map,
        // the landing point shifts so that the centre, not the origin, comes down on the player's
        // spot.
        Vector2 toCenter = BossObj.CenterTrans.Position - BossObj.SceneObject.Position;
        if (!MapEx.CheckPointInMap(MapSceneManager.CurMovableMap, landing + toCenter))
            landing -= toCenter;

        if (TelegraphAt(atker, target, landing))
            downPos = landing;
    }

    public override void SkillEffect()
    {
        base.SkillEffect();
        EventHub.I.OnAnimationEventAct += OnAnimationEventAct;
    }

    public override void SkillUnEffect()
    {
        base.SkillUnEffect();
        EventHub.I.OnAnimationEventAct -= OnAnimationEventAct;
    }

    private void OnAnimationEventAct(ActorObj target, string eventName)
    {
        // A rotation can list the leap twice, and then only the one that is playing knows where to land.
        if (target != BossObj || (Boss.CurFireSkill is BigJump playing && playing != this))
            return;

        if (eventName == "jump")
        {
            Tween.Move(BossObj.SceneObject, Boss.ActorData.Pos + Vector2.UnitY * MoveDistance, MoveTime);
            BossObj.CanCollidePlayer = false;
        }
        else if (eventName == "down")
        {
            // Collision returns on completion, not at the start, so the boss does not touch the
            // player while still dropping.
            Tween.Move(BossObj.SceneObject, downPos, MoveTime).OnComplete(() => BossObj.CanCollidePlayer = true);
        }
    }
}
