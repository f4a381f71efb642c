/*
 * Gives a boss a second body that plays its own clip for a skill and reports contact with the
 * player as contact with Boss. OnCreated maps each override clip's name to the clip it replaces,
 * and PlayerSkillAni plays the state of that name.
 */
namespace Orvix;

/// <summary>A second body of a boss, which plays skill animations of its own and hurts the player on contact.</summary>
public sealed class BossPart : Behaviour
{
    [Bind] public Animator Animator;
    public BossObj Boss;

    private readonly Dictionary<string, string> SkillAniDic = [];

    public void SetBoss(BossObj boss) => Boss = boss;

    public void PlayerSkillAni(string skillName)
    {
        // An empty name means no clip for this part; any other must be in the map, or the lookup
        // throws.
        if (!string.IsNullOrEmpty(skillName))
            PlayAni(SkillAniDic[skillName]);
    }

    public void PlayAni(string stateName) => Animator.Play(stateName);

    protected override void OnCreated()
    {
        foreach ((AnimationClip original, AnimationClip clip) in new AnimationClipOverrides(Animator.Controller))
        {
            // If "fire" overrides "skill_1", the map holds "fire" -> "skill_1". States must
            // therefore be named after their original clips.
            if (clip != null && original.Name.Contains("skill", StringComparison.Ordinal))
                SkillAniDic[clip.Name] = original.Name;
        }
    }

    protected override void OnCollisionBegin(Collision collision) => PlayerOf(collision)?.ActorColliderEnter(Boss, true);

    protected override void OnCollisionEnd(Collision collision) => PlayerOf(collision)?.ActorColliderExit(Boss, true);

    private static PlayerObject PlayerOf(Collision collision) => collision.Collider.SceneObject.Get<PlayerObject>();
}
