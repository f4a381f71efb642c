/*
 * Picks the checks for an actor by its ai_type, and an AI without a case gives no faults. Monsters
 * and bosses go separate ways, by the organ table or the boss skill table, but both end in
 * ReleaseFaults, which follows a skill id to its NPCSkillInfo row, to an override clip and to the
 * attack events in it. The guards in front return early, since the later steps rely on what they
 * have established.
 */
namespace Orvix.Tools;

/// <summary>An actor's AI has the skills that it reads, and each of those a clip that makes it hit.</summary>
internal sealed class ActorAttacks : ActorRule
{
    protected override IEnumerable<string> Faults(CsvActor row, SceneObject body) => row.ai_type switch
    {
        AIType.GeneralSkill or AIType.OnlySkill => MonsterFaults(row, ControllerAt(body, "ani")),
        AIType.GardeningOffspring when row.special_skills is not { Length: > 0 } => ["its AI needs special_skills"],
        AIType.VineBlock when row.move_time <= 0 || !row.navigation => ["its AI needs move_time and navigation"],
        AIType.GhostShadowsBoss or AIType.Monarch or AIType.PrincessVivine or AIType.TheBlazePrince or AIType.Omniscient =>
            BossFaults(row, ControllerAt(body, "ani")),
        _ => [],
    };

    private static IEnumerable<string> MonsterFaults(CsvActor row, AnimatorController? controller)
    {
        // The pattern also fails for null and for fewer than two ids, and a trigger id without a
        // row is reported the same way.
        if (row.skills is not [int trigger, int skill, ..]
            || Tables.GetCsvSkillNode(trigger)?.node_type is not (EnumNodeType.AttackTrigger or EnumNodeType.Manual))
        {
            return ["skills must begin with a timer or a manual trigger, and then the organ that it fires"];
        }

        // Without any skill clip, the timer fires by itself.
        bool animated = controller?.Overrides.Any(pair => pair.Override != null && pair.Base.Name.Contains("skill")) == true;
        // A null controller limits ReleaseFaults to the check for the skill's row.
        return ReleaseFaults(skill, animated ? controller : null, mustHit: true);
    }

    private static IEnumerable<string> BossFaults(CsvActor row, AnimatorController? controller)
    {
        if (!row.actor_type.IsBoss())
            return ["its AI is for bosses only"];
        if (!Active(row.skills).Any() || (ChangesLooks(row) && !Active(row.p2_skills).Any()))
            return ["each phase needs an active skill"];
        if (row.ai_type == AIType.Monarch && row.lock_hp_scale > 0)
            return ["with one phase, lock_hp_scale would make it immortal"];

        // The guards above found active skills, so neither skills nor, where the looks change,
        // p2_skills can be null here; backup_skills still can.
        return PhaseFaults([.. row.skills, .. row.backup_skills ?? []], controller)
            .Concat(ChangesLooks(row) ? PhaseFaults(row.p2_skills, PhaseController(row, "_p2/p2")) : []);
    }

    // Persistent skills and teleports are fired by something other than their clip.
    private static IEnumerable<string> PhaseFaults(int[] skills, AnimatorController? controller) => Active(skills).SelectMany(skill =>
        ReleaseFaults(skill.id, controller, mustHit: skill.skill_persistent == 0 && !skill.script_name.Contains("Teleport")
            && skill.script_name != nameof(HappyBirthdayCakeSkill)));

    /// <summary>
    /// Ids without a boss skill row are dropped silently. A script name that matches no class
    /// counts as active, because the null result is not true.
    /// </summary>
    private static IEnumerable<CsvBossSkill> Active(int[]? ids) =>
        from id in ids ?? []
        let skill = Tables.GetCsvBossSkill(id)
        where skill != null
            && typeof(Boss).Assembly.GetType("Orvix." + skill.script_name)?.IsAssignableTo(typeof(BossSkillPassivity)) != true
        select skill;

    private static IEnumerable<string> ReleaseFaults(int skill, AnimatorController? controller, bool mustHit)
    {
        if (Tables.GetCsvNPCSkillInfo(skill) is not { } info)
            return [$"skill {skill} has no row in NPCSkillInfo.csv"];
        if (controller == null)
            return [];

        // With add_skill_affix, an ani_name of "skill1" needs a clip named "skill1_release".
        string name = info.add_skill_affix ? info.ani_name + "_release" : info.ani_name;
        if (controller.Overrides.FirstOrDefault(pair => pair.Override?.Name == name).Override is not { } clip)
            return [$"skill {skill}: no override clip is named {name}"];

        // Both methods count together, so one call of each makes two hits and is a fault, as is
        // none.
        int hits = clip.Events.Count(call => call.Method is nameof(ActorAnimator.attack) or nameof(ActorAnimator.NotifyDamage));
        return mustHit && hits != 1 ? [$"skill {skill}: the clip {name} has {hits} attack events, not one"] : [];
    }
}
