using System.Reflection;

namespace Orvix.Tools;

/// <summary>
/// Every kind of AI, bullet, boss skill, affix condition and effect, gene function and potion that the code has is used by
/// content that a player can reach: the trials of the areas that the lift leads to and of the proving floor, the monsters,
/// bosses and summons that they hold, the organs of the gallery, the genes that unlock on the way and the affixes that
/// those organs can carry. Every kind of buff has a row. An affix element that cannot change anything on an organ that a
/// player owns is not asked for: loot that carried it would promise what never happens.
/// </summary>
internal sealed class MechanismsInPlay : DemandRule
{
    private const int ProvingFloor = 9;

    private static readonly HashSet<string> s_Idle =
    [
        // A condition whose flag nothing sets, and effects that only keep their own value.
        nameof(AffixBuffEffectNodeTrigger), nameof(AffixBeDebuffExTrigger), nameof(AffixManualAutoTrigger),

        // Fields of organs, summons and seeds that nothing reads.
        nameof(AffixAddHatchAbsorbLimit), nameof(AffixHatchAddAdsorbLimit), nameof(AffixHatchNoAdsorb),
        nameof(AffixHatchNoAdsorbEnemy), nameof(AffixHatchNoAdsorbFriend), nameof(AffixHatchTriggerAtTargetDeath),
        nameof(AffixHatchImmediatelyTrigger), nameof(AffixHatchProbabilityBoom),

        // A laid seed never reports a hatch, so more seeds per hatch change nothing.
        nameof(AffixHatchCount),

        // Cooldowns and charges of manual organs: on the player nothing spends those charges.
        nameof(AffixCDTimeChange), nameof(AffixNearNodeCDTime), nameof(AffixReduceCurCDTime), nameof(AffixAddMaxLayer),
        nameof(AffixProbabilityZeroConsume),
    ];

    protected override IEnumerable<(bool, string, string)> Demands()
    {
        var reach = new Reach();
        return
        [
            .. Each<AIType>(reach.Actors.Select(actor => actor.ai_type), "Actor.csv", "no monster or boss on the way has the AI"),
            .. Each<BulletType>(reach.Skills.Select(skill => Tables.GetCsvBulletEffect(skill.bullet_id)).OfType<CsvBulletEffect>()
                .Select(bullet => bullet.bullet_type), "BulletEffect.csv", "no skill on the way shoots bullets of the kind"),
            .. Each<PotionType>(Tables.CsvPotionDic.Values.Where(row => row.weight > 0).Select(row => row.type), "Potion.csv",
                "no potion that drops is of the kind"),
            .. Classes<BossSkill>(reach.BossSkills.Select(skill => skill.script_name), "Boss/BossSkill.csv", "no boss on the way uses"),
            .. Classes<AffixCondition>(reach.Elements.Concat(s_Idle), "SkillAffix/AffixElement.csv", "no affix that an organ can carry holds"),
            .. Classes<AffixEffect>(reach.Elements.Concat(s_Idle), "SkillAffix/AffixElement.csv", "no affix that an organ can carry holds"),
            .. Classes<GeneFuncSkill>(reach.Genes.Select(gene => gene.func_skill), "Gene.csv", "no gene that can be had has"),
            .. Classes<ActorBuff>(Tables.CsvActorBuffDic.Values.Select(row => row.script_name), "ActorBuff.csv", "no row names"),
        ];
    }

    private static IEnumerable<(bool, string, string)> Each<T>(IEnumerable<T> used, string file, string complaint)
        where T : struct, Enum
    {
        HashSet<T> seen = [.. used];
        return from kind in Enum.GetValues<T>()
               where Convert.ToInt64(kind, System.Globalization.CultureInfo.InvariantCulture) != 0
               select (seen.Contains(kind), file, $"{complaint} {kind}");
    }

    private static IEnumerable<(bool, string, string)> Classes<T>(IEnumerable<string> used, string file, string complaint)
    {
        HashSet<string> seen = [.. used];
        Type[] kinds = GameHost.Assembly.GetTypes();
        return from kind in kinds
               where !kind.IsAbstract && kind.IsSubclassOf(typeof(T)) && !IsBareBase(kind, kinds)
               select (seen.Contains(kind.Name), file, $"{complaint} {kind.Name}");
    }

    // A class that only names a family, adding nothing to what it inherits, does nothing of its own to be put in play.
    private static bool IsBareBase(Type kind, Type[] kinds) =>
        kinds.Any(other => other.BaseType == kind)
        && kind.GetMembers(BindingFlags.DeclaredOnly | BindingFlags.Instance
            | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
            .All(member => member.MemberType == MemberTypes.Constructor);

    /// <summary>What a player can meet and have, following the links from the trials on the way.</summary>
    private sealed class Reach
    {
        private readonly HashSet<int> m_Actors = [];
        private readonly HashSet<int> m_Skills = [];
        private readonly HashSet<int> m_BossSkills = [];

        public Reach()
        {
            CsvTrial[] road = [.. Trials.InOrder(), .. Tables.GetCsvArea(ProvingFloor)?.Trials ?? []];
            HashSet<int> trials = [.. road.Select(trial => trial.id)];
            foreach (CsvTrial trial in road)
                AddActors([.. trial.elite, .. trial.giant_elite]);
            foreach (CsvLevel level in Tables.CsvLevelDic.Values.Where(level => trials.Contains(level.trial)))
            {
                AddActors([level.boss_id]);
                foreach (int formation in (int[])[level.normal_formation, level.elite_formation, .. level.trap_formation, .. level.wave_formation])
                    AddActors(Tables.GetCsvFormation(formation)?.Groups.SelectMany(group => group.Ids) ?? []);
                foreach (LevelLogicData timed in level.Logic?.LogicDatas ?? [])
                    AddActors(timed.CsvFormation?.Groups.SelectMany(group => group.Ids) ?? []);
            }

            Organs = [.. Collection.Organs];
            AddActors(Tables.CsvActorDic.Values.Where(row => row.actor_type == ActorType.Player).Select(row => row.id));
            foreach (CsvSkillNode organ in Organs)
                AddSkill(organ.id, boss: false);

            Genes = [.. Collection.Genes.Where(gene => gene.unlock_trial == 0 || trials.Contains(gene.unlock_trial))];
            int[] affixes =
            [
                .. Tables.CsvSkillAffixDic.Values.Where(affix => !affix.special_affix).Select(affix => affix.id),
                .. Organs.SelectMany(organ => organ.affix.Concat(organ.affix_special)),
            ];
            Elements = [.. affixes.Select(id => Tables.CsvSkillAffixDic.GetValueOrDefault(id)).OfType<CsvSkillAffix>()
                .SelectMany(affix => affix.elements).Select(id => Tables.CsvAffixElementDic.GetValueOrDefault(id)?.func_name).OfType<string>()];
        }

        public IEnumerable<CsvActor> Actors => m_Actors.Select(Tables.GetCsvActor);

        public IEnumerable<CsvSkill> Skills =>
            m_Skills.Select(id => (CsvSkill)Tables.GetCsvSkillNode(id)).Concat(BossSkills);

        public IEnumerable<CsvBossSkill> BossSkills => m_BossSkills.Select(Tables.GetCsvBossSkill);

        public CsvSkillNode[] Organs { get; }

        public CsvGene[] Genes { get; }

        public string[] Elements { get; }

        private void AddActors(IEnumerable<int> ids)
        {
            foreach (int id in ids)
            {
                if (Tables.GetCsvActor(id) is not { } actor || !m_Actors.Add(id))
                    continue;

                bool boss = actor.actor_type.IsBoss();
                foreach (int skill in actor.skills.Concat(actor.p2_skills).Concat(actor.special_skills).Concat(actor.backup_skills))
                    AddSkill(skill, boss);
                AddActors([actor.change_id, actor.mutant_elite]);
            }
        }

        private void AddSkill(int id, bool boss)
        {
            if (boss && Tables.GetCsvBossSkill(id) is { } bossSkill)
            {
                if (!m_BossSkills.Add(id))
                    return;

                AddActors(bossSkill.summon_id);
                foreach (int sub in bossSkill.sub_skills)
                    AddSkill(sub, boss);
            }
            else if (Tables.GetCsvSkillNode(id) is { } skill && m_Skills.Add(id))
            {
                AddActors(skill.summon_id);
            }
        }
    }
}
