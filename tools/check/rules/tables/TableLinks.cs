/*
 * Checks references between tables on their raw text. Each entry of s_Links leads from some
 * columns of some files to the keys of others, and Findings reports each id that is missing there.
 * Where the target depends on the row, several entries share a column and a condition on each
 * picks its rows.
 */
using static Orvix.Tools.CheckedContent;

namespace Orvix.Tools;

/// <summary>Every id that a row refers to has a row; 0 and an empty cell stand for none.</summary>
internal sealed class TableLinks : Rule
{
    /// <summary>
    /// Both a target and a source: actors and trials point to its rows, and its own drop_id points
    /// on to potions, organs or genes.
    /// </summary>
    private const string SpecificDrops = "DropPool/SpecificDrop.csv";

    /// <summary>
    /// Names within a text are separated by blanks, and an id is good if any one of the target
    /// files has it. The skills of an actor show the use of conditions: a boss takes them from
    /// BossSkill.csv, any other actor from the organs, so without the two conditions each would be
    /// looked up in the wrong table as well.
    /// </summary>
    private static readonly Link[] s_Links =
    [
        new(Skills, "entity_id ground_entity_id aura_entity_id", "GameEntity.csv"),
        new(Skills, "bullet_id", "BulletEffect.csv"),
        new(Skills, "buff_id", "ActorBuff.csv"),
        new(Skills, "summon_id", "Actor.csv"),
        new(Organs, "affix affix_special", Affixes),
        new(Organs, "master_id", Organs),
        new("Boss/BossSkill.csv", "sub_skills", Organs),
        new("NPCSkillInfo.csv", "id", Skills),
        new("BackInterface.csv", "back", "BackInterface.csv"),
        new(Affixes, "elements pre_element_id", "SkillAffix/AffixElement.csv"),
        new(Affixes, "node_type", "BackInterface.csv"),
        new(Affixes, "ban_node_ids", Organs),
        new("SkillAffix/OrganTest.csv", "affixs", Affixes),
        new("Actor.csv ActorBuff.csv BulletEffect.csv", "entity_id", "GameEntity.csv"),
        new("Actor.csv", "skills backup_skills", Organs, row => !IsBoss(row)),
        new("Actor.csv", "skills p2_skills backup_skills", "Boss/BossSkill.csv", IsBoss),
        new("Actor.csv", "special_skills", "ActorSkill.csv"),
        new("Actor.csv", "mutant_elite", "Actor.csv"),
        new("Actor.csv Trial.csv", "specific_drop firstdown_drop", SpecificDrops),
        new("Actor.csv Trial.csv", "special_drop", Organs),
        new(SpecificDrops, "drop_id", "Potion.csv", row => row["type"] == nameof(ItemType.Potion)),
        new(SpecificDrops, "drop_id", Organs, row => row["type"] == nameof(ItemType.Organ)),
        new(SpecificDrops, "drop_id", "Gene.csv", row => row["type"] == nameof(ItemType.Gene)),
        new("Area.csv Level.csv", "start_id map_id", "Map.csv"),
        new("Area.csv Trial.csv Level.csv Map.csv", "next_area area", "Area.csv"),
        new("Trial.csv ChallengeDifficulty.csv", "difficulty", "DifficultyData.csv"),
        new("Trial.csv Level.csv Formation.csv", "elite giant_elite boss_id ids1 ids2 ids3", "Actor.csv"),
        new("Trial.csv", "drop_organ_enemy drop_organ_chest", Organs),
        new("Trial.csv", "story", "Localize/en/Story.csv"),
        new("Level.csv Gene.csv", "trial unlock_trial", "Trial.csv"),
        new("Level.csv", "logic", "LevelLogic.csv"),
        new("Level.csv", "normal_formation elite_formation trap_formation wave_formation", "Formation.csv"),
        new("LevelLogic.csv", "formation", "Formation.csv", Stride: CsvLevelLogic.GroupSize),
        new("Gene.csv", "requirementId", "Gene.csv"),
        new("Task.csv Dialog.csv", "dialog end_dialog next_id", "Dialog.csv"),
        new("Task.csv", "details", "Localize/en/TaskDetail.csv"),
        new("Tutorial.csv", "keyboard_pages gamepad_pages", "TutorialContent.csv"),
    ];

    public override bool NeedsServices => false;

    /// <summary>
    /// The keys are gathered once per link, before its rows are read. Stride picks the ids out of
    /// an array that mixes them with other numbers: with a stride of 4 the elements 0, 4 and 8 are
    /// looked up and those between are left alone, while the default of 1 keeps them all. Ids are
    /// compared as text, so only "0" itself stands for none.
    /// </summary>
    public override IEnumerable<string> Findings(CheckedContent content) =>
        from link in s_Links
        let keys = content.Keys(link.To)
        from row in content.Rows(link.From)
        where link.When?.Invoke(row) ?? true
        from column in link.Columns.Split(' ')
        from id in row.List(column).Where((_, index) => index % link.Stride == 0)
        where id != "0" && !keys.Contains(id)
        select row.Finding($"{column}: there is no row {id} in {link.To.Replace(" ", " or ")}");

    /// <summary>
    /// Used plainly and negated, so each actor falls under exactly one of the two links for skills.
    /// A further kind of boss must be added here, or its skills would be sought among the organs.
    /// </summary>
    private static bool IsBoss(RawRow actor) => actor["actor_type"] is nameof(ActorType.Boss) or nameof(ActorType.EliteBoss);

    /// <summary>
    /// From the columns of some files to the keys of others; of an array, every <paramref name="Stride"/>th element.
    /// </summary>
    private sealed record Link(string From, string Columns, string To, Func<RawRow, bool>? When = null, int Stride = 1);
}
