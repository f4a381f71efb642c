/*
 * Compares the rows for affixes, traps and paragon upgrades with the classes and enums in code
 * that use them. Affix rows are tied to classes by func_name, trap and paragon rows to enum
 * values. The trap levels to cover come from the affix table, so raising max_lv there demands more
 * rows in DifficultyTrap.csv. Some demands reach into monsters' skills and the laser settings,
 * because an affix there depends on values outside its own row.
 */
namespace Orvix.Tools;

/// <summary>Every difficulty affix, trap and paragon upgrade has a row that does something at each level that a player can reach.</summary>
internal sealed class HardshipRows : DemandRule
{
    private const string Affixes = "DifficultyAffix.csv";
    private const string Traps = "DifficultyTrap.csv";

    protected override IEnumerable<(bool, string, string)> Demands() => [.. AffixDemands(), .. TrapDemands(), .. ParagonDemands()];

    /// <summary>
    /// func_name must equal the class name exactly. Should no row match, the loops over the result
    /// demand nothing.
    /// </summary>
    private static IEnumerable<CsvDifficultyAffix> RowsOf<T>() =>
        Tables.CsvDifficultyAffixDic.Values.Where(row => row.func_name == typeof(T).Name);

    private static IEnumerable<(bool, string, string)> AffixDemands()
    {
        CsvDifficultyAffix[] rows = [.. Tables.CsvDifficultyAffixDic.Values];
        // Abstract classes and DifficultyAffix itself are left out; a new concrete subclass is
        // asked for at once.
        foreach (Type kind in GameHost.Assembly.GetTypes().Where(type => !type.IsAbstract && type.IsSubclassOf(typeof(DifficultyAffix))))
            yield return (rows.Any(row => row.func_name == kind.Name), Affixes, $"no row uses {kind.Name}");
        foreach (CsvDifficultyAffix row in rows)
            yield return (row.max_lv > 0 && row.point > 0, Affixes, $"row {row.id} needs a max_lv and a point");
        foreach (CsvDifficultyAffix row in RowsOf<DifficultySlowness>())
            yield return (row.v1 < 0, Affixes, $"row {row.id} speeds the player up: a slow is negative");

        // Only a skill with a chance of its own rolls for a critical hit at all.
        foreach (CsvActor monster in Tables.CsvActorDic.Values.Where(row => row.team == Team.Enemy && row.actor_type != ActorType.Summon))
        {
            bool boss = monster.actor_type.IsBoss();
            // Distinct keeps a skill used in both phases from being reported twice for one
            // monster. Monsters that share a skill still repeat the complaint.
            foreach (int id in monster.skills.Concat(monster.p2_skills).Distinct())
            {
                // The table depends on the kind of monster: bosses take their ids from the boss
                // skills, others from the skill nodes.
                CsvSkill? skill = boss ? Tables.GetCsvBossSkill(id) : Tables.GetCsvSkillNode(id);
                // An id without a row passes, as does a skill without damage, which has nothing to
                // raise by a critical hit.
                yield return (skill == null || skill.damage == 0 || skill.critprobability != 0,
                    boss ? "Boss/BossSkill.csv" : "SkillNode/SkillNode_Monster.csv",
                    $"row {id} needs a critprobability of 1, or {nameof(DifficultyDeadeye)} does nothing for it");
            }
        }

        // A ring that is asked for while the last one still sweeps is never shown.
        SkillConstSetting laser = SkillConstSetting.Setting;
        int sweep = laser.LaserBeginDuration + laser.LaserDuration + laser.LaserEndDuration;
        foreach (CsvDifficultyAffix row in RowsOf<DifficultyLaser>())
        {
            // With a LaserCooldown of 6000, a v1 of 25 and a max_lv of 5, the divisor is 25 * 4 /
            // 100 + 1 = 2 and the shortest gap is 3000, which must exceed the sweep. The first
            // level leaves the cooldown as it is, hence max_lv - 1.
            float shortest = laser.LaserCooldown / (row.v1 * (row.max_lv - 1) / 100f + 1f);
            yield return (shortest > sweep, Affixes, $"row {row.id}: at its top level a ring is due before the last has ended");
        }

        int[] thresholds = [.. Tables.CsvAreaDifficultyAwardDic.Keys];
        // The keys are compared in the order the dictionary yields them, so 1, 5, 3 fails although
        // the ids exist. An empty table fails the list pattern.
        yield return (thresholds is [<= 1, ..] && thresholds.SequenceEqual(thresholds.Order()),
            "AreaDifficultyAward.csv", "its ids must start at 1 and ascend");
    }

    private static IEnumerable<(bool, string, string)> TrapDemands()
    {
        CsvDifficultyTrap[] rows = [.. Tables.CsvDifficultyTrapDic.Values];
        // DefaultIfEmpty turns no rows into 0, where Max alone would throw. The range below is
        // then empty and no level is demanded.
        int levels = RowsOf<DifficultyTrap>().Select(row => row.max_lv).DefaultIfEmpty().Max();
        foreach (TrapEnum kind in Enum.GetValues<TrapEnum>())
        {
            // Exactly one row per kind and level: a duplicate fails like a gap.
            foreach (int level in Enumerable.Range(1, levels))
                yield return (rows.Count(row => row.trapenum == kind && row.lv == level) == 1, Traps, $"{kind} needs one row of level {level}");
        }

        foreach (CsvDifficultyTrap row in rows)
        {
            yield return (row.refresh_interval != 0, Traps, $"row {row.id} is never placed: it has no refresh_interval");
            // Equal durations fail too, since the trap would end at the moment it is armed.
            yield return (row.trap_duration > row.born_duration, Traps, $"row {row.id} ends before it is armed");
            yield return (row.reduce_speedscale <= 0 && row.reduce_atkspeedscale <= 0, Traps, $"row {row.id}: a slow is negative");
            // The interval is demanded of SiphonDevices alone; other kinds pass with any value.
            yield return (row.trapenum != TrapEnum.SiphonDevices || row.reduce_interval > 0, Traps, $"row {row.id} needs a reduce_interval");
        }
    }

    /// <summary>
    /// The number of the enum value is the row's id, and the row's type must name the same value,
    /// which catches swapped rows. A missing row fails the pattern.
    /// </summary>
    private static IEnumerable<(bool, string, string)> ParagonDemands() =>
        from kind in Enum.GetValues<ParagonType>()
        where kind != ParagonType.None
        let row = Tables.GetCsvParagon((int)kind)
        select (row is { value: > 0, cost: > 0 } && row.type == kind, "Paragon.csv", $"row {(int)kind} must be {kind}, with a value and a cost");
}
