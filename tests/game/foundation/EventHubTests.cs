/*
 * Checks EventHub's channels against the rules of a plain C# event: handlers run in the order they
 * joined, the last equal copy is the one removed, and a raise under way is not changed by handlers
 * that join or leave. Handlers write to a shared list or a number, and the test compares that
 * trace after the Notify calls. Some channels file their listeners under a skill, an organ or a
 * killer, and those tests check that the narrower search keeps the joining order. Others measure
 * the thread's allocated bytes around a call, after a first call has paid any one-time cost.
 */
namespace Orvix.Tests;

public class EventHubTests
{
    private readonly EventHub m_Hub = new();
    private readonly List<string> m_Heard = [];

    [Fact]
    public void A_raiser_of_several_events_keeps_their_order_and_reads_each_list_when_its_turn_comes()
    {
        // Joined first but heard last, so the order comes from the raiser and not from the
        // joining.
        m_Hub.OnLevelEndLogicInChallenge += (_, _) => m_Heard.Add("challenge");
        m_Hub.OnLevelEndLogic += win =>
        {
            m_Heard.Add("end " + win);
            // Joined while the end event is being raised, and still heard in the same
            // NotifyLevelEnd, because the trial list is read only after the end handlers have run.
            m_Hub.OnLevelEndLogicInTrial += (_, _) => m_Heard.Add("trial");
        };

        m_Hub.NotifyLevelEnd(null, true);
        // Raises the end event with false and neither of the other two, so "end False" stands
        // alone.
        m_Hub.NotifyLevelStop();

        Assert.Equal(["end True", "trial", "challenge", "end False"], m_Heard);
    }

    [Fact]
    public void A_bullet_hit_is_framed_by_the_general_hit_events_and_allocates_nothing()
    {
        // Each handler appends a digit and the general hit event starts again at 1, so 123 proves
        // the order although the handlers joined the other way round.
        int order = 0;
        m_Hub.OnAfterSkillHitActor += (_, _, _) => order = (order * 10) + 3;
        m_Hub.OnBulletHitActor += _ => order = (order * 10) + 2;
        m_Hub.OnSkillHitActor += (_, _, _) => order = 1;
        m_Hub.NotifyBulletHitActor(default);

        long before = GC.GetAllocatedBytesForCurrentThread();
        m_Hub.NotifyBulletHitActor(default);

        // The byte count is read while the arguments are built, before the assertion can allocate
        // anything itself.
        Assert.Equal((before, 123), (GC.GetAllocatedBytesForCurrentThread(), order));
    }

    [Fact]
    public void A_skill_warning_reaches_the_skill_it_names_once_for_each_time_it_listens_and_then_the_telegraph()
    {
        Listener first = new(m_Heard, "first"), second = new(m_Heard, "second");
        // The first listens once and the second twice, so the warning that names the second is
        // heard twice by it and not at all by the first.
        m_Hub.ListenForEarlyWarnings(first);
        m_Hub.ListenForEarlyWarnings(second);
        m_Hub.ListenForEarlyWarnings(second);
        m_Hub.OnSkillEarlyWarning += (_, _) => m_Heard.Add("shown");

        m_Hub.NotifyOnSkillEarlyWarning(null, second, null, true);
        // Takes back one of the two listenings, so the next warning is heard once.
        m_Hub.StopListeningForEarlyWarnings(second);
        m_Hub.NotifyOnSkillEarlyWarning(null, second, null, false);

        // A new skill, a buff above all, makes no handler to listen with.
        Listener third = new(m_Heard, "third");
        // Read after the listener is made, so that only joining and leaving are measured.
        long before = GC.GetAllocatedBytesForCurrentThread();
        m_Hub.ListenForEarlyWarnings(third);
        m_Hub.StopListeningForEarlyWarnings(third);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        // Stopping more often than it listened leaves nothing behind.
        m_Hub.StopListeningForEarlyWarnings(second);
        // The second had one listening left, so this stop is one too many; the next warning
        // reaches only the telegraph.
        m_Hub.StopListeningForEarlyWarnings(second);
        m_Hub.NotifyOnSkillEarlyWarning(null, second, null, false);
        // Listening again must not make it hear the warning below, which names the first.
        m_Hub.ListenForEarlyWarnings(second);
        m_Hub.NotifyOnSkillEarlyWarning(null, first, null, false);

        Assert.Equal(["second True", "second True", "shown", "second False", "shown", "shown", "first False", "shown"], m_Heard);
    }

    private sealed class Listener(List<string> heard, string name) : Skill
    {
        public override void OnSkillEarlyWarningLogic(Actor atker, Skill s, Actor target, bool useWorldPos) =>
            heard.Add($"{name} {useWorldPos}");
    }

    private void Heard(SkillNode node) => m_Heard.Add("heard");

    [Fact]
    public void The_crowded_events_keep_the_rules_of_a_plain_event()
    {
        // The handler below leaves with "-= Heard", which makes a new delegate. It is equal to
        // this one by target and method, so removal has to compare by equality and not by
        // reference.
        Action<SkillNode> heard = Heard;
        // Adding or removing null does nothing, as with a plain event.
        m_Hub.OnAfterSkillAffixChange += null;
        m_Hub.OnAfterSkillAffixChange -= null;
        m_Hub.OnAfterSkillAffixChange += heard;
        m_Hub.OnAfterSkillAffixChange += node =>
        {
            // Leaves during the raise and adds a newcomer: the raise under way is not changed by either.
            m_Heard.Add("leaver");
            m_Hub.OnAfterSkillAffixChange -= Heard;
            m_Hub.OnAfterSkillAffixChange += _ => m_Heard.Add("newcomer");
        };
        m_Hub.OnAfterSkillAffixChange += heard;

        m_Hub.NotifyAfterSkillAffixChange(null);
        // Also raises OnAfterSkillAffixChange, and so serves as the second raise.
        m_Hub.NotifyRemoveSkillAffix(null, null, 0);

        // The second raise: the later copy of Heard is gone, the earlier one stays.
        Assert.Equal(["heard", "leaver", "heard", "heard", "leaver", "newcomer"], m_Heard);
    }

    [Fact]
    public void The_events_of_every_pooled_object_keep_the_rules_of_a_plain_event_past_a_block()
    {
        // Enough before the test's handlers that they fall on both sides of the first block's end.
        Action quiet = () => { };
        // The handlers below that write to the list take places 511, 512 and 513, as adding null
        // takes up no place.
        for (int i = 0; i < 510; i++)
            m_Hub.OnClearBattleEffect += quiet;

        Action heard = () => m_Heard.Add("heard");
        m_Hub.OnClearBattleEffect += null;
        m_Hub.OnClearBattleEffect -= null;
        m_Hub.OnClearBattleEffect += heard;
        m_Hub.OnClearBattleEffect += () =>
        {
            m_Heard.Add("leaver");
            // Removes the later copy of heard, which still runs in the first raise. The second
            // raise removes the earlier copy, but only after it has run, so "heard" opens both
            // rounds.
            m_Hub.OnClearBattleEffect -= heard;
            m_Hub.OnClearBattleEffect += () => m_Heard.Add("newcomer");
            m_Hub.OnClearBattleEffect += () => m_Heard.Add("another");
        };
        m_Hub.OnClearBattleEffect += heard;

        m_Hub.NotifyOnClearBattleEffect();
        m_Hub.NotifyOnClearBattleEffect();

        Assert.Equal(["heard", "leaver", "heard", "heard", "leaver", "newcomer", "another"], m_Heard);
    }

    [Fact]
    public void Joining_an_event_of_every_pooled_object_never_copies_those_already_there()
    {
        // Made before the measurement so that their own memory is not counted. Each captures its
        // own i, so no two write the same text.
        Action[] handlers = [.. Enumerable.Range(0, 20_000).Select(i => (Action)(() => m_Heard.Add($"{i}")))];
        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (Action handler in handlers)
            m_Hub.OnEffectAlphaUpdated += handler;
        long joined = GC.GetAllocatedBytesForCurrentThread() - before;

        // A handler and its target take 16 bytes; a list that doubles as it grows makes room for up to twice as many.
        Assert.InRange(joined, handlers.Length * 16, handlers.Length * 17);
        m_Hub.NotifyEffectAlphaUpdated();
        Assert.Equal(handlers.Length, m_Heard.Count);
        Assert.Equal(["0", "1", "19999"], [m_Heard[0], m_Heard[1], m_Heard[^1]]);
    }

    [Fact]
    public void A_crowded_event_raised_from_its_own_handler_runs_both_walks_whole_and_allocates_nothing_once_warm()
    {
        // Depth lets only the very first call raise the event again. The outer walk writes 1, the
        // inner one 1 and 2, and the outer one ends with 2, which gives 1122.
        int depth = 0, order = 0;
        m_Hub.OnActorColliderEnter += (_, _) =>
        {
            order = (order * 10) + 1;
            if (depth++ == 0)
                m_Hub.NotifyOnActorColliderEnter(null, null);
        };
        m_Hub.OnActorColliderEnter += (_, _) => order = (order * 10) + 2;
        m_Hub.NotifyOnActorColliderEnter(null, null);
        Assert.Equal(1122, order);

        // Warms up the second channel before the measurement. It does not reach the two handlers
        // above, so order stays 1122.
        m_Hub.NotifyActorTouchNoneActor(null, "Wall");
        long before = GC.GetAllocatedBytesForCurrentThread();
        m_Hub.NotifyOnActorColliderEnter(null, null);
        m_Hub.NotifyActorTouchNoneActor(null, "Wall");
        // The measured raise does not nest, because depth is past 0, and appends just 12 to 1122.
        Assert.Equal((before, 112212), (GC.GetAllocatedBytesForCurrentThread(), order));
    }

    [Fact]
    public void The_channels_that_answer_back_end_with_the_word_of_their_last_handler()
    {
        bool die = true, crit = false;
        int addhp = 0;
        // With no handler joined, the values passed by reference come back as they went in and the
        // beam effect is null.
        m_Hub.NotifyOnCheckInterceptDie(null, ref die, ref addhp);
        Assert.Equal((true, 0, null), (die, addhp, m_Hub.NotifyOnCreateBeamEffect(null, null, null, null)));

        m_Hub.DlgInterceptDie += (Actor _, ref bool die, ref int addhp) => (die, addhp) = (false, 30);
        // Adds 5 only if it sees die already set to false by the handler before it. So 35 shows
        // that both work on the same variables, one after the other.
        m_Hub.DlgInterceptDie += (Actor _, ref bool die, ref int addhp) => addhp += die ? 0 : 5;
        m_Hub.OnNodeCriteCheck += (SkillNode _, Actor _, ref bool result) => result = true;
        m_Hub.OnNodeCriteCheck += (SkillNode _, Actor _, ref bool result) => result = false;
        BeamEffect second = new();
        m_Hub.OnCreateBeamEffect += (_, _, _, _) => new BeamEffect();
        m_Hub.OnCreateBeamEffect += (_, _, _, _) => second;

        m_Hub.NotifyOnCheckInterceptDie(null, ref die, ref addhp);
        m_Hub.NotifyOnNodeCriteCheck(null, null, ref crit);
        Assert.Equal((false, 35, false), (die, addhp, crit));
        // Both handlers run, but the effect returned by the last one is the answer.
        Assert.Same(second, m_Hub.NotifyOnCreateBeamEffect(null, null, null, null));
    }

    [Fact]
    public void A_special_event_without_values_hands_its_id_and_no_array()
    {
        (string Id, object[] Values) got = default;
        m_Hub.OnSpecialEvent += (id, values) => got = (id, values);

        // Without values the handler gets null, not an empty array, so a handler has to expect
        // null.
        m_Hub.NotifySpecialEvent(EventHub.ShowUIOrgan);
        Assert.Equal(("ShowUIOrgan", null), got);

        // An array that is passed in arrives as the same object, neither copied nor wrapped in
        // another.
        object[] values = [3];
        m_Hub.NotifySpecialEvent(EventHub.ShowUIOrgan, values);
        Assert.Same(values, got.Values);
    }

    [Fact]
    public void An_organ_event_drops_the_last_copy_of_a_handler_and_a_handler_dropped_during_a_raise_still_hears_it()
    {
        Action first = () => m_Heard.Add("first");
        Action second = () => m_Heard.Add("second");
        bool left = false;
        m_Hub.OnRefreshCritDamageComponent += () =>
        {
            if (!left)
                m_Hub.OnRefreshCritDamageComponent -= second;
            left = true;
        };
        m_Hub.OnRefreshCritDamageComponent += first;
        m_Hub.OnRefreshCritDamageComponent += second;
        m_Hub.OnRefreshCritDamageComponent += first;
        // Drops the copy after second. Dropping the earlier one would make the first raise read
        // "second, first".
        m_Hub.OnRefreshCritDamageComponent -= first;

        m_Hub.NotifyRefreshCritDamageComponent();
        m_Hub.NotifyRefreshCritDamageComponent();

        Assert.Equal(["first", "second", "first"], m_Heard);
    }

    /// <summary>
    /// The numbers are organs' indexes, and -1 puts a null into the raised list.
    /// </summary>
    public static TheoryData<string, int[]> AttackSpeedRefreshes => new()
    {
        // Organs 0 to 3; the watchers below watch 0, 1, 0, nothing, 2 and 1 again.
        { "one organ", [1] },
        { "several, out of order", [2, 0] },
        { "one named twice", [0, 0, 1] },
        { "an organ nobody watches", [3] },
        { "none", [] },
        { "an empty slot", [-1] },
    };

    [Theory]
    [MemberData(nameof(AttackSpeedRefreshes))]
    public void An_attack_speed_refresh_reaches_the_watchers_of_the_organs_it_names_in_the_order_they_came(string _, int[] named)
    {
        SkillNode[] organs = [new(), new(), new(), new()];
        // The position is the watcher and the value its organ: watchers 0 and 2 share organ 0, 1
        // and 5 share organ 1, and 3 watches null.
        int?[] watched = [0, 1, 0, null, 2, 1];
        List<(SkillNode? Organ, Action<IReadOnlyList<SkillNode>> Handler)> watchers = [];
        for (int i = 0; i < watched.Length; i++)
        {
            (SkillNode? organ, int index) = (watched[i] is int k ? organs[k] : null, i);
            // The count shows that a watcher is handed the whole list and not just its own organ.
            // For [2, 0] the trace is "0 of 2", "4 of 2", "2 of 2": joining order, not the order
            // of the names.
            watchers.Add((organ, nodes => m_Heard.Add($"{index} of {nodes.Count}")));
            m_Hub.WatchAttackSpeedOf(organ!, watchers[i].Handler);
        }

        // One leaves and comes back, so that it is now the last to have come.
        m_Hub.UnwatchAttackSpeedOf(watchers[2].Organ!, watchers[2].Handler);
        m_Hub.WatchAttackSpeedOf(watchers[2].Organ!, watchers[2].Handler);
        List<SkillNode> raised = [.. named.Select(k => k < 0 ? null! : organs[k])];

        m_Hub.NotifyRefreshAttackSpeedComponent(raised);

        // What a plain event over every watcher gives, each one looking for its organ among those named.
        IEnumerable<int> order = [0, 1, 3, 4, 5, 2];
        // A watcher is called once even if its organ is named twice, and the watcher of null is
        // called when the list holds a null.
        Assert.Equal([.. order.Where(i => raised.Contains(watchers[i].Organ!)).Select(i => $"{i} of {raised.Count}")], m_Heard);
    }
    [Fact]
    public void An_efficiency_reaches_the_listeners_whose_organs_hang_from_it_in_the_order_they_came_as_organs_move()
    {
        SkillNode[] parents = [new(), new()];
        SkillNode[] organs = [new(), new(), new(), new()];
        (organs[0].parentNode, organs[1].parentNode, organs[2].parentNode) = (parents[0], parents[1], parents[0]);
        var handlers = new Action<SkillNode>[organs.Length];
        for (int i = 0; i < organs.Length; i++)
        {
            (int index, SkillNode organ) = (i, organs[i]);
            // The handler checks the parent itself, so a call too many leaves no trace, while a
            // listener that the hub fails to reach is missing from the list.
            handlers[i] = node =>
            {
                if (node == organ.ParentNode)
                    m_Heard.Add($"{index}");
            };
            m_Hub.ListenForParentEfficiency(organ, handlers[i]);
        }

        // 0 leaves and comes back, the last to have come; 1 moves under the first parent and 3 is hung there; 2 is
        // released, which clears its parent without a word.
        m_Hub.StopListeningForParentEfficiency(handlers[0]);
        m_Hub.ListenForParentEfficiency(organs[0], handlers[0]);
        organs[1].parentNode = organs[3].parentNode = parents[0];
        // Told after the parent has been set, so that the hub finds the new one. Moving does not
        // change a listener's place: the order stays 1, 2, 3, 0.
        m_Hub.NotifyOrganReparented(organs[1]);
        m_Hub.NotifyOrganReparented(organs[3]);
        organs[2].parentNode = null;

        m_Hub.NotifyAfterDamageEffectComponentRefresh(parents[0]);
        // Nothing hangs from the second parent any more, so this adds nothing.
        m_Hub.NotifyAfterDamageEffectComponentRefresh(parents[1]);

        Assert.Equal(["1", "3", "0"], m_Heard);
    }

    /// <summary>
    /// An object's watch is judged by the actor it follows when its turn comes, so letting go
    /// silences it at once. A plain handler that leaves still hears the raise under way, and
    /// newcomers of either kind wait for the next one.
    /// </summary>
    public static TheoryData<string, string> DeathsDuringTheRaise => new()
    {
        // Joined in this order: object 0 showing someone else, handler 1 (which does the change), object 2 showing the
        // killer, handler 3, object 4 showing someone else. Two deaths by the killer are told; "|" parts them.
        { "nothing", "1 2 3 | 1 2 3" },
        { "a later object takes up the killer", "1 2 3 4 | 1 2 3 4" },
        { "an earlier object takes up the killer", "1 2 3 | 0 1 2 3" },
        { "the killer's object lets go", "1 3 | 1 3" },
        { "the killer's object lets go and takes it up again", "1 2 3 | 1 2 3" },
        { "a handler leaves", "1 2 3 | 1 2" },
        { "a handler and an object showing the killer join", "1 2 3 | 1 2 3 5 6" },
        { "another death is told inside", "1 1 2 3 2 3 | 1 2 3" },
    };

    [Theory]
    [MemberData(nameof(DeathsDuringTheRaise))]
    public void A_death_reaches_everyone_and_the_objects_of_the_killer_in_the_order_they_joined(string change, string expected)
    {
        (Actor killer, Actor other, Actor dead) = (new(), new(), new());
        var watches = new Dictionary<int, DeathRoster<Actor, Action<Actor, Actor>>.Watch>();
        // Set before the change is made, because a death told inside comes back into this handler
        // and would otherwise go on without end.
        bool changed = false;

        // An object's handler, filed under the actor that the object shows.
        void Show(int index, Actor shown)
        {
            // The watch takes its place in the joining order here, and Follow only changes the
            // actor it is filed under. That is why letting go and taking up the killer again keeps
            // it between 1 and 3.
            watches[index] = m_Hub.WatchKillsBy((_, _) => m_Heard.Add($"{index}"));
            watches[index].Follow(shown);
        }

        Action<Actor, Actor> third = (_, _) => m_Heard.Add("3");
        Show(0, other);
        m_Hub.OnAfterActorDied += (_, by) =>
        {
            m_Heard.Add("1");
            if (changed)
                return;

            changed = true;
            switch (change)
            {
                // Object 4 stands after handler 1 and still has its turn in this raise; object 0
                // in the next case stands before it and is heard only from the second death on.
                case "a later object takes up the killer": watches[4].Follow(killer); break;
                case "an earlier object takes up the killer": watches[0].Follow(killer); break;
                case "the killer's object lets go": watches[2].Follow(null); break;
                case "the killer's object lets go and takes it up again": watches[2].Follow(other); watches[2].Follow(killer); break;
                case "a handler leaves": m_Hub.OnAfterActorDied -= third; break;
                case "another death is told inside": m_Hub.NotifyOnAfterActorDied(dead, by); break;
                case "a handler and an object showing the killer join":
                    m_Hub.OnAfterActorDied += (_, _) => m_Heard.Add("5");
                    Show(6, killer);
                    break;
            }
        };
        Show(2, killer);
        m_Hub.OnAfterActorDied += third;
        Show(4, other);

        m_Hub.NotifyOnAfterActorDied(dead, killer);
        m_Heard.Add("|");
        m_Hub.NotifyOnAfterActorDied(dead, killer);

        Assert.Equal(expected, string.Join(' ', m_Heard));
    }

    [Fact]
    public void A_death_by_nobody_or_by_an_actor_without_an_object_reaches_everyone_else()
    {
        Actor killer = new();
        // The object follows this killer alone, so neither a null killer nor an actor that no
        // object follows may reach it.
        m_Hub.WatchKillsBy((_, _) => m_Heard.Add("object")).Follow(killer);
        m_Hub.OnAfterActorDied += (_, by) => m_Heard.Add(by == null ? "by nobody" : "by someone");

        m_Hub.NotifyOnAfterActorDied(new Actor(), null);
        m_Hub.NotifyOnAfterActorDied(new Actor(), new Actor());

        Assert.Equal(["by nobody", "by someone"], m_Heard);
    }
}
