/*
 * Maps the script_name of a boss skill to the columns which that script cannot do without, and
 * yields at most one complaint per row. SkillRule hands over organs and actor skills too; the type
 * test in Faults passes those by. Lack returns the missing columns as text, or null when the row
 * has enough or its script has no demands here.
 */
namespace Orvix.Tools;

/// <summary>A boss skill has what its class reads; without it the skill does nothing, or the boss never finishes it.</summary>
internal sealed class BossSkillColumns : SkillRule
{
    protected override IEnumerable<string> Faults(CsvSkill row) =>
        row is CsvBossSkill skill && Lack(skill) is { } lack ? [$"{skill.script_name} needs {lack}"] : [];

    /// <summary>
    /// The first arm that matches wins. A VineBlockSkill without a summon_id is therefore told
    /// about that and fixed_bornpoint, and hears about damage once those are filled in.
    /// </summary>
    private static string? Lack(CsvBossSkill row)
    {
        // False both when NPCSkillInfo has no row for the skill and when the row leaves the range
        // hidden.
        bool telegraphed = Tables.GetCsvNPCSkillInfo(row.id) is { show_skill_range: true };
        bool summons = row.summon_id is { Length: > 0 };
        // A when guard covers each name joined by "or" before it. For ExplosiveChunkSkill the
        // product of shoot_radius and density must reach 10000: 200 and 50 pass, 100 and 99 give
        // 9900 and fail.
        return row.script_name switch
        {
            nameof(BigJump) when !telegraphed => "show_skill_range in NPCSkillInfo.csv",
            nameof(FriendsSkill) when !telegraphed || row.range == 0 || row.skill_move_speed <= 0 =>
                "show_skill_range in NPCSkillInfo.csv, range and skill_move_speed",
            nameof(Gardening) or nameof(CollectionSkill) when !summons => "summon_id",
            nameof(ExplosiveChunkSkill) when !summons || row.shoot_radius * row.density < 100 * 100 || row.object_radius <= 0 =>
                "summon_id, object_radius, and a shoot_radius and density that put a point on the first ring",
            nameof(FireWorkSkill) when !summons || row.summon_column <= 0 => "summon_id and summon_column",
            nameof(BossFixedPosSummon) or nameof(GhostBossSummon) or nameof(PrincessVivineSummon) or nameof(VineBlockSkill)
                when !summons || string.IsNullOrEmpty(row.fixed_bornpoint) => "summon_id and fixed_bornpoint",
            nameof(VineBlockSkill) or nameof(SpotLightSkill) when row.damage == 0 => "damage",
            nameof(HappyBirthdayCakeSkill) when !summons || row.duration == 0 || row.damage == 0 => "summon_id, duration and damage",
            nameof(ShowIsOnSkill) when row.skill_persistent <= 0 || row.damage == 0 => "skill_persistent and damage",
            nameof(Dinner) when !summons || row.addhp <= 0 => "summon_id and addhp",
            nameof(IamBurning) when row.sub_skills is not [int first, ..] || Tables.GetCsvSkillNode(first) is not { atkspeed.worst: > 0 } =>
                "sub_skills that begin with a timer",
            nameof(PartyTillTheEnd) when row.passivity_interval <= 0 => "passivity_interval",
            nameof(PrincessBeamBlazeLink) or nameof(PrincessBeamReduceSpeedLink)
                when row.beam_link_type != BeamLinkType.UseFunc || row.buff_id == 0 || row.skill_interval <= 0 =>
                "beam_link_type UseFunc, buff_id and skill_interval",
            _ => null,
        };
    }
}
