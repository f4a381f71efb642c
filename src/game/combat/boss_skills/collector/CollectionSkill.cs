/*
 * Fills carpets with summoned actors and gives the boss an actor's back-up skills once that actor
 * is removed. Fire uses the carpet chosen by CollectionTeleportSkill, so the teleport has to come
 * first. OnRemoveActor frees the carpet and builds a brain of organs, kept by actor id in
 * brainNodeDic until the same actor is put on display again. Each trigger of such an organ queues
 * a warning, which OnUpdate counts down and shows. SkillEffect and SkillUnEffect bracket the event
 * subscriptions.
 */
namespace Orvix;

/// <summary>Puts a collected actor on display, and fights with the skills of those that have been destroyed.</summary>
public sealed class CollectionSkill : BossSkill
{
    private readonly Dictionary<int, BrainNode> brainNodeDic = [];
    private readonly List<ShowWarningData> warningDataList = [];
    private SummonComponent summonComponent;

    public override void Fire()
    {
        // The carpet that the boss last landed on.
        Carpet carpet = Boss.CurActiveSkillGroup.OfType<CollectionTeleportSkill>().LastOrDefault()?.TargetCarpet;
        if (carpet == null)
            return;

        // Must run before CreatActor, which is expected to summon the id at curIdIndex.
        SkipIdsOnDisplay();
        Actor exhibit = summonComponent.CreatActor(carpet.GetPos(), Boss);
        EventHub.I.NotifyOnAddActor(exhibit);
        carpet.OccupiedActor = exhibit;
        carpet.Activate();
        // An actor on display fights for itself, so the boss gives up the skills it had taken over
        // from that id.
        RemoveSkillNode(exhibit.Csv.id);
    }

    public override void OnUpdate(float deltaTime)
    {
        base.OnUpdate(deltaTime);
        for (int i = 0; i < warningDataList.Count; i++)
        {
            ShowWarningData warning = warningDataList[i];
            warning.curTime -= deltaTime;
            // The warning is a struct, so the lowered time has to be written back or the countdown
            // would never advance.
            warningDataList[i] = warning;
            if (warning.curTime > 0)
                continue;

            // Stepping back after the removal keeps the entry that moves into this slot from being
            // skipped.
            warningDataList.RemoveAt(i--);
            ShowSkillNodeWarning(warning.skillNode);
        }
    }

    public override void SkillEffect()
    {
        base.SkillEffect();
        summonComponent = GetComponent<SummonComponent>();
        EventHub.I.OnRemoveActor += OnRemoveActor;
        EventHub.I.OnSkillNodeTrigger += OnSkillNodeTrigger;
    }

    public override void SkillUnEffect()
    {
        base.SkillUnEffect();
        EventHub.I.OnRemoveActor -= OnRemoveActor;
        EventHub.I.OnSkillNodeTrigger -= OnSkillNodeTrigger;
    }

    private void SkipIdsOnDisplay()
    {
        int[] ids = summonComponent.ids;
        HashSet<int> onDisplay = [.. Carpet.GetAllOccupiedInstance().Select(carpet => carpet.OccupiedActor.Csv.id)];
        // Moves on from ids already on display: with ids 11, 12, 13, index 0 and 11 on show, it
        // stops at index 1. The bound on i ends the search after one full round when all are on
        // show, leaving the index where it began.
        for (int i = 0; i < ids.Length && onDisplay.Contains(ids[summonComponent.curIdIndex]); i++)
            summonComponent.curIdIndex = (summonComponent.curIdIndex + 1) % ids.Length;
    }

    private void OnRemoveActor(Actor actor, ActorRemoveType type)
    {
        // Clearing OccupiedActor is what ends the loop, since the carpet then no longer matches
        // the actor.
        while (Carpet.FindOccupiedInstance(actor) is { } carpet)
        {
            carpet.OccupiedActor = null;
            carpet.Deactivate();
        }

        // A boss's own back-up skills are boss skills, not organs.
        if (actor is not Orvix.Boss && !Boss.IsDead && actor.Csv.backup_skills is { Length: > 0 })
            TakeOverSkills(actor.Csv);
    }

    private void TakeOverSkills(CsvActor collected)
    {
        // One brain per id: a second loss of the same exhibit replaces the first.
        RemoveSkillNode(collected.id);
        BrainNode brain = AddBrain(Boss.Brains.Count);
        List<SkillNode> organs = [];
        SkillNode previous = brain;
        int index = 0;
        foreach (int id in collected.backup_skills)
        {
            SkillNode organ = AddOrgan(id);
            // An organ of the same type as the one before becomes its sibling with the next index;
            // a different type hangs below it at index 0. If the brain's type differs from A,
            // types A, A, B give two children of the brain at 0 and 1, and B at 0 under the
            // second.
            bool isSibling = organ.SkillBigNodeType == previous.SkillBigNodeType;
            index = isSibling ? index + 1 : 0;
            SkillNodeManager.I.AddNodePair(isSibling ? previous.parentNode : previous, organ, index);
            // The table holds milliseconds, so 1500 becomes 1.5 s. Only organs given this
            // component are ever telegraphed.
            if (CsvManager.Instance.GetCsvNPCSkillInfo(id) is { show_skill_range: true } info)
                organ.AddComponent(new SkillRangeWaringComponent { WarningTime = info.warning_time / 1000f });

            organs.Add(organ);
            previous = organ;
        }

        // Started only when all organs are linked, so that the brain is handed over as a complete
        // tree.
        SkillNodeManager.I.SkillNodeWork(BossObj, brain);
        brainNodeDic[collected.id] = brain;
        organs.ForEach(ShowSkillNodeWarning);
    }

    private void RemoveSkillNode(int collectionId)
    {
        if (!brainNodeDic.Remove(collectionId, out BrainNode brain))
            return;

        // Drops the pending warnings of the whole tree first; otherwise OnUpdate would still
        // telegraph organs that are gone.
        SkillNodeEx.ForeachToChild(brain, organ => warningDataList.RemoveAll(warning => warning.skillNode == organ), true);
        SkillNodeManager.I.BrainUneffect(brain);
        ActorManager.I.RemoveSkillNode(Boss, brain);
    }

    /// <summary>Times the organ's next telegraph to end as the organ triggers again.</summary>
    private void OnSkillNodeTrigger(SkillNode skillNode, Actor triggerBy)
    {
        if (skillNode.Owner == Boss && skillNode.TryGetComponent(out SkillRangeWaringComponent telegraph)
            && skillNode.parentNode?.GetComponent<AtkSpeedComponentBase>() is { } timer)
        {
            // With an interval of 3 s and a warning of 1 s the telegraph starts after 2 s. A
            // warning longer than the interval gives 0 and shows at the next OnUpdate.
            warningDataList.Add(new ShowWarningData(skillNode, MathF.Max(0, timer.FinalAtkInterval - telegraph.WarningTime)));
        }
    }

    private void ShowSkillNodeWarning(SkillNode organ)
    {
        // Filters out organs without a telegraph, so callers can pass any organ; with no living
        // player nothing is shown.
        if (organ?.GetComponent<SkillRangeWaringComponent>() == null || Player.I is not { IsDead: false })
            return;

        bool isRay = organ.GetComponent<RayComponent>() != null;
        if (isRay)
            Log.Info(FormattableString.Invariant($"ShowSkillNodeWarnning: {Time.Now}"));

        EventHub.I.NotifyOnSkillEarlyWarning(Boss, organ, Player.I, isRay);
    }

    private record struct ShowWarningData(SkillNode skillNode, float curTime);
}
