/*
 * Runs the buff system inside a small combat arena to check how buffs are added, stacked in
 * layers, grouped by the skill behind them, ticked, handed over and removed. A test builds its
 * arena, mostly through With, which pairs one buff row with the organ that releases it, then adds
 * layers through Add and lets time pass with Run. Results come from the actor's numbers through
 * NumbersOf, from the recorded hits or from the buffs still held. BuffManager, EventHub and the
 * pools are shared singletons, so the arena is disposed at the end of its test, and many tests
 * finish by checking that pooled objects came back.
 */
namespace Orvix.Tests;

public class BuffTests
{
    /// <summary>
    /// The organ's buff_id, the ActorBuff.csv row and the AddBuff call are joined by this id alone,
    /// so the three must agree.
    /// </summary>
    private const int Buff = 9001;

    /// <summary>The organ releases the buff of the given class, which anyone may carry, for a second.</summary>
    private static CombatArena With(string script, string row = "", string organ = "") => new(
        $"node_type=Debuff buff_id={Buff} duration=1000 damage=10 {organ}",
        new GameSetup().Row("ActorBuff.csv", Buff, $"entity_id=6006 buff_type=Damage layer_max=3 script_name={script} {row}"));

    /// <summary>
    /// Without a skill in "by", the layers belong to the arena's own effector. Another Skill forms
    /// a separate group within the same buff, so a test that wants layers to pile up has to pass
    /// the same skill each time.
    /// </summary>
    private static void Add(CombatArena arena, Actor target, float value, float seconds = 1, int layers = 1, Skill? by = null) =>
        BuffManager.I.AddBuff(Buff, by ?? arena.Effector, arena.Player, target, seconds, value, layers);

    /// <summary>Every number and flag of an actor that differs from its default, as text.</summary>
    private static string[] NumbersOf(Actor actor)
    {
        ActorData data = actor.ActorData;
        // Freezing and the movement switch sit on the scene object rather than in ActorData, so
        // both are read. MoveSwitch is inverted below because its resting value is true, and only
        // departures from rest may show.
        ActorObj obj = Arena.ObjectOf(actor);
        (string Name, float Value)[] numbers =
        [
            ("damage", data.DamageAddScale), ("dodge%", data.AdditionalDodgePercentage), ("miss", data.MissPercentage),
            ("crit", data.CritDamageAddScale), ("suffer", data.SufferDamageAddScale), ("move", data.MoveSpeedAddScale),
            ("attack", data.AtkSpeedAddScale), ("block", data.BlockDamage), ("chance", data.CritProbabilityAdd100), ("dodge", data.Dodge),
            ("more", data.ExtraDamageScale100P), ("critExtra", data.CriticalDamageExtraScale), ("shell", data.Shell),
            ("dizzy", data.IsDizzyState ? 1 : 0), ("immune", data.ImmuneDamage ? 1 : 0), ("ghost", data.IsGhostState ? 1 : 0),
            ("dash", data.OnDash ? 1 : 0), ("frozen", obj.IsFreeze ? 1 : 0), ("held", obj.MoveSwitch ? 0 : 1),
        ];
        // The tolerance hides the residue of adding and subtracting floats, and the invariant
        // format keeps the decimal point under any culture. Entries keep the order of the table
        // above, which expected texts such as "frozen=1 held=1" rely on.
        return [.. numbers.Where(n => MathF.Abs(n.Value) > 0.0001f).Select(n => FormattableString.Invariant($"{n.Name}={n.Value:0.###}"))];
    }

    /// <summary>
    /// Most expectations are value × 1.5 × 2 layers: 0.25 gives 0.375 a layer and 0.75 in all.
    /// Kinds that store whole numbers drop the fraction per layer, so block is 37 + 37 = 74 and a
    /// dodge of 5 is 7 + 7 = 14. The combined slow takes its share from move_scale instead: -10
    /// percent × 1.5 × 2 = -0.3. The shell stays at 30, neither scaled nor stacked.
    /// </summary>
    [Theory]
    [InlineData(nameof(DamageAddScaleBuff), 0.25f, "damage=0.75")]
    [InlineData(nameof(AdditionalDodgeBuff), 0.25f, "dodge%=0.75")]
    [InlineData(nameof(BlindBuff), 0.25f, "miss=0.75")]
    [InlineData(nameof(CritDamageAddBuff), 0.25f, "crit=0.75")]
    [InlineData(nameof(SufferDamageBuff), 0.25f, "suffer=0.75")]
    [InlineData(nameof(MoveSpeedBuff), 0.25f, "move=0.75")]
    [InlineData(nameof(MoveSpeedDebuff), -0.25f, "move=-0.75")]
    [InlineData(nameof(ReduceMoveSpeedAndDot), 0, "move=-0.3")]
    [InlineData(nameof(AtkSpeedUpBuff), 0.25f, "attack=0.75")]
    [InlineData(nameof(BlockBuff), 0.25f, "block=74")]
    [InlineData(nameof(CritProbabilityBuff), 0.25f, "chance=74")]
    [InlineData(nameof(DodgeDamage), 5, "dodge=14")]
    [InlineData(nameof(MoreDamageBuff), 2, "more=1500")]
    [InlineData(nameof(DizzyBuff), 0, "dizzy=1")]
    [InlineData(nameof(ImmuneDamage), 0, "immune=1")]
    [InlineData(nameof(ShdBuff), 30, "shell=30")]
    [InlineData(nameof(GhostBuff), 0, "ghost=1")]
    [InlineData(nameof(DashBuff), 0, "dash=1")]
    [InlineData(nameof(FreezeBuff), 0, "frozen=1 held=1")]
    [InlineData(nameof(DirectFreezeBuff), 0, "frozen=1 held=1")]
    public void EachKindTakesBackExactlyWhatItAdded(string script, float value, string changed)
    {
        using CombatArena arena = With(script, "move_scale=-10");
        // Proves the starting point is clean, so that whatever shows up later was put there by the
        // buff.
        Assert.Empty(NumbersOf(arena.Player));

        // Two layers at one and a half times their value; the factor is gone before they are.
        arena.Effector.BuffExtraOnPlayer = 0.5f;
        Add(arena, arena.Player, value);
        Add(arena, arena.Player, value, seconds: 1.2f);
        arena.Effector.BuffExtraOnPlayer = 0;
        Assert.Equal(changed, string.Join(' ', NumbersOf(arena.Player)));

        // The layers run out at 1 s and 1.2 s, so the sum is undone in two steps. Removal has to
        // use the amount stored when the layer was added: recomputing it now, with the factor at
        // 0, would take back 0.25 of 0.375 and leave 0.125 per layer.
        arena.Run(2);
        Assert.Empty(NumbersOf(arena.Player));
        Assert.Empty(arena.Player.Buffs);
        CombatArena.AssertAllReturned();
    }

    /// <summary>
    /// At an interval of 400 ms a layer of one second ticks at 0.4 s and 0.8 s, so three layers
    /// give six hits. Five percent makes 50 because a dummy has 1000 health. Trauma hits once per
    /// layer, growing by its value each time (0, 7, 14), and blaze merges its layers into one hit
    /// of 3 × 10, the organ's damage.
    /// </summary>
    [Theory]
    [InlineData(nameof(DotBuff), 7, new[] { 7, 7, 7, 7, 7, 7 })]
    [InlineData(nameof(ReduceMoveSpeedAndDot), 7, new[] { 7, 7, 7, 7, 7, 7 })]
    [InlineData(nameof(PercentageDotBuff), 0.05f, new[] { 50, 50, 50, 50, 50, 50 })]
    [InlineData(nameof(TraumaBuff), 7, new[] { 0, 7, 14 })]
    [InlineData(nameof(BlazeBuff), 1, new[] { 30 })]
    public void ThreeLayersOfAHurtfulKindDeal(string script, float value, int[] damages)
    {
        using CombatArena arena = With(script, "cal_interval=400");
        Actor dummy = arena.DummyAt(5, 0);

        Add(arena, dummy, value, layers: 3);
        arena.Run(2);

        Assert.Equal(damages, arena.Hits.Select(hit => hit.Damage));
        CombatArena.AssertAllReturned();
    }

    /// <summary>
    /// Two layers of 0.1 put the threshold at 20 percent, or 200 of 1000 health. A hit of 750
    /// leaves 250 and the dummy lives; 850 leaves 150 and it is executed.
    /// </summary>
    [Theory]
    [InlineData(750, false)]
    [InlineData(850, true)]
    public void AnExecutionNeedsAHitThatLeavesLittleEnough(int damage, bool dies)
    {
        using CombatArena arena = With(nameof(ExecuteBuff));
        Actor dummy = arena.DummyAt(5, 0);

        Add(arena, dummy, 0.1f, layers: 2);
        arena.Hurt(dummy, damage);

        Assert.Equal(dies, dummy.IsDead);
    }

    [Fact]
    public void AFullGroupKeepsItsValuesAndTakesTheNewestTimers()
    {
        using CombatArena arena = With(nameof(DamageAddScaleBuff));

        // The first three adds fill the group to layer_max. The fourth and fifth add no layer and
        // their values 4 and 5 are dropped, but their durations enter at the end and push the
        // older ones down: 1 2 3 becomes 2 3 4, then 3 4 5.
        for (int i = 1; i <= 5; i++)
            Add(arena, arena.Player, i, seconds: i);

        Assert.Equal([(1f, 3f), (2f, 4f), (3f, 5f)], arena.Player.Buffs[0].EffectingGroup.Layers.Select(l => (l.EffectValue, l.Duration)));
        Assert.Equal(["damage=6"], NumbersOf(arena.Player));
    }

    [Fact]
    public void OnlyTheStrongestGroupAppliesAndHandingOverLeavesNothingBehind()
    {
        using CombatArena arena = With(nameof(DamageAddScaleBuff));
        arena.Effector.GetComponent<BuffComponent>().AffixCriticalDamageExtraScale = 0.5f;
        var other = new Skill();

        Add(arena, arena.Player, 1, seconds: 2, by: other);
        // The two groups are equally strong here, since strength is compared by magnitude, and on
        // a tie the group already in effect stays.
        Add(arena, arena.Player, -1, seconds: 1);
        Assert.Equal(["damage=1"], NumbersOf(arena.Player));

        // The second layer brings this group to -2, which beats 1, so it takes over. It also
        // brings the effector's affix, 0.5 for each of its two layers; the plain skill has no such
        // component and adds no critExtra.
        Add(arena, arena.Player, -1, seconds: 0.5f);
        Assert.Equal(["damage=-2", "critExtra=1"], NumbersOf(arena.Player));

        // Both layers of the stronger group have ended by now, while the other group still has 0.8
        // s left and must come back with its own value and without the affix.
        arena.Run(1.2f);
        Assert.Equal(["damage=1"], NumbersOf(arena.Player));

        // The ended group is gone for good: the same skill starts a new one, which is the strongest.
        Add(arena, arena.Player, 2, seconds: 0.5f);
        Assert.Equal(["damage=2", "critExtra=0.5"], NumbersOf(arena.Player));

        arena.Run(1);
        Assert.Empty(NumbersOf(arena.Player));
    }

    [Fact]
    public void A_skill_without_a_buff_of_its_own_stacks_up_to_the_rows_cap()
    {
        using CombatArena arena = With(nameof(DamageAddScaleBuff));
        var plain = new Skill();

        // The skill has no organ to read a layer limit from, so layer_max=3 of the row has to stop
        // the five adds at three.
        for (int i = 0; i < 5; i++)
            Add(arena, arena.Player, 1, by: plain);

        Assert.Equal(["damage=3"], NumbersOf(arena.Player));
    }

    [Fact]
    public void An_infected_enemy_suffers_the_ticks_of_as_many_layers_as_an_infection_carries()
    {
        using CombatArena arena = With(nameof(DotBuff), "cal_interval=400");
        SkillConstSetting.Setting.InfectMaxLayer = 2;
        Actor carrier = arena.DummyAt(5, 0), infected = arena.DummyAt(-5, 0);
        Add(arena, carrier, 7, layers: 3);

        // The copy is cut to InfectMaxLayer, so two of the three layers reach the other dummy,
        // with their value of 7 unchanged.
        carrier.Buffs[0].CloneBuffToActor(infected);
        arena.Run(2);

        // Two ticks for each layer in its second: three layers on the carrier, two on the enemy it infected.
        Assert.Equal(6, arena.HitsOn(carrier));
        Assert.Equal([7, 7, 7, 7], arena.Hits.Where(hit => hit.Target == infected).Select(hit => hit.Damage));
        CombatArena.AssertAllReturned();
    }

    [Theory]
    [InlineData(nameof(DamageAddScaleBuff))]
    [InlineData(nameof(BlazeBuff))]
    public void RemovingABuffOfTwoGroupsUndoesBoth(string script)
    {
        using CombatArena arena = With(script);
        arena.Effector.GetComponent<BuffComponent>().AffixCriticalDamageExtraScale = 0.5f;
        arena.Effector.ReduceDamageScaleWithBuff = 0.25f;
        Add(arena, arena.Player, 1, by: new Skill());
        // This group is the stronger one, so at the moment of removal one group is in effect and
        // the other is waiting. Undoing the waiting one as if it had been applied would push the
        // numbers below zero.
        Add(arena, arena.Player, 1, layers: 3);

        BuffManager.I.RemoveBuff(arena.Player.Buffs[0], true);
        arena.Run(1);

        Assert.Empty(NumbersOf(arena.Player));
        CombatArena.AssertAllReturned();
    }

    [Fact]
    public void AVisualTakenAgainFollowsOnlyItsNewBuffAndComesBackAtItsEnd()
    {
        using CombatArena arena = With(nameof(DamageAddScaleBuff));
        (Actor first, Actor second) = (arena.DummyAt(5, 0), arena.DummyAt(-5, 0));
        Add(arena, first, 1);
        (ActorBuff old, ActorBuffEffect visual) = (first.Buffs[0], first.Buffs[0].ActorEffect);
        // Long enough for the buff to end and for its visual to go back to the pool, from which
        // the next buff is then expected to take the same instance.
        arena.Run(3);
        Assert.Equal(0, ActorBuffEffect.Pool.I.countActive);

        Add(arena, second, 1, seconds: 2);
        Assert.Equal((visual, second.Buffs[0]), (second.Buffs[0].ActorEffect, visual.Buff));

        // The buff that it followed before no longer reaches it; its own end does.
        old.NotifyOnRemove();
        // The second buff lasts 2 s, so after one second its visual must still be out. If it still
        // listened to the old buff, the call above would have sent it back early.
        arena.Run(1);
        Assert.Equal((1, visual.Buff), (ActorBuffEffect.Pool.I.countActive, second.Buffs[0]));
        arena.Run(3);
        Assert.Equal(0, ActorBuffEffect.Pool.I.countActive);
        CombatArena.AssertAllReturned();
    }

    [Fact]
    public void AShellThatAbsorbedDamageEndsAtZero()
    {
        using CombatArena arena = With(nameof(ShdBuff));
        Add(arena, arena.Player, 30);

        // Leaves 10 of the 30. Taking back the full 30 at the end would give -20, so the removal
        // has to stop at zero.
        ActorManager.I.ReduceShell(arena.Player, 20);
        arena.Run(1.2f);

        Assert.Equal(0, arena.Player.ActorData.Shell);
    }

    [Fact]
    public void ABuffAddedAndRemovedWithinOneTickIsStillFinished()
    {
        using CombatArena arena = With(nameof(DotBuff), "cal_interval=400");
        (Actor poisoned, Actor bystander) = (arena.DummyAt(5, 0), arena.DummyAt(-5, 0));
        var fleeting = new Skill();
        List<Actor> finished = [];
        List<int> heldAfterRemoval = [];
        EventHub.I.OnRemoveActorBuff += buff => finished.Add(buff.Owner);
        // This handler runs while the manager is in the middle of a tick, so the buff is added and
        // removed during the pass over the buffs that are already there.
        EventHub.I.OnAfterExecuteDamage += (_, _) =>
        {
            Add(arena, bystander, 1, by: fleeting);
            BuffManager.I.RemoveBuff(fleeting);
            heldAfterRemoval.Add(bystander.Buffs.Count);
        };

        // Half a second holds one tick, at 0.4 s, so the handler runs once.
        Add(arena, poisoned, 1, seconds: 0.5f);
        arena.Run(1.2f);

        // Removing by skill reaches a buff of this tick, so that a loop that removes until nothing is held ends.
        Assert.All(heldAfterRemoval, held => Assert.Equal(0, held));
        // The fleeting buff is finished in the tick that made it, the poison at its own end. This
        // also proves that the handler ran, as the check above passes on an empty list.
        Assert.Equal([bystander, poisoned], finished);
        CombatArena.AssertAllReturned();
    }

    /// <summary>
    /// The first tick deals 600 per layer against 1000 health: the second layer kills, and the
    /// third must not strike a dead owner. Hence two hits, and no buff left in the manager.
    /// </summary>
    [Fact]
    public void ATickThatKillsItsOwnerEndsTheBuffThere()
    {
        using CombatArena arena = With(nameof(DotBuff), "cal_interval=400");
        Actor dummy = arena.DummyAt(5, 0);

        Add(arena, dummy, 600, layers: 3);
        arena.Run(2);

        Assert.Equal(2, arena.Hits.Count);
        Assert.Equal(0, BuffManager.I.CurBuffCount);
        CombatArena.AssertAllReturned();
    }

    /// <summary>
    /// The organ names the affix and the affix names its element, whose value0 is the count of
    /// chill layers that turns into a freeze. The cap of 9 lies above both counts, so it doesn't
    /// interfere.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void AFullCountOfChillBecomesAFreeze(int needed)
    {
        const int Affix = 990001;
        GameSetup setup = new GameSetup()
            .Row("ActorBuff.csv", Buff, "buff_type=MoveSpeedFreeze layer_max=9 script_name=MoveSpeedFreezeDebuff")
            .Row("SkillAffix/AffixElement.csv", Affix, "func_name=AffixSlowSpeedFreeze")
            .Row("SkillAffix/SkillAffix.csv", Affix, $"elements={Affix} lv=1 value0={needed} value0ex1=500");
        using var arena = new CombatArena($"node_type=Debuff buff_id={Buff} duration=1000 affix_count=1 affix={Affix}", setup);
        Actor dummy = arena.DummyAt(5, 0);

        // With a needed count of 1 this asks for zero layers, which must not freeze. The chill's
        // value is 0, so it leaves no trace in the numbers either way.
        Add(arena, dummy, 0, layers: needed - 1);
        Assert.Empty(NumbersOf(dummy));
        Add(arena, dummy, 0);
        Assert.Equal(BuffType.Freeze, Assert.Single(dummy.Buffs).BuffType);

        arena.Run(1);
        Assert.Empty(NumbersOf(dummy));
        CombatArena.AssertAllReturned();
    }

    [Fact]
    public void TheTickAllocatesNothing()
    {
        using CombatArena arena = With(nameof(DamageAddScaleBuff), "cal_interval=10");
        Add(arena, arena.Player, 1, seconds: 100, layers: 3);
        Add(arena, arena.Player, 1, seconds: 100, by: new Skill());
        // One update outside the measurement lets anything that is set up on first use be
        // allocated beforehand.
        BuffManager.I.OnUpdate(0.02f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // A step of 20 ms exceeds the interval of 10 ms, so ticks are due in each update. The 2 s
        // in total stay far below the 100 s of the layers, which keeps expiry out of the
        // measurement.
        for (int i = 0; i < 100; i++)
            BuffManager.I.OnUpdate(0.02f);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Both rows share a buff_type, so the second one joins the buff already there and its own
    /// script is not used. A stacking kind ends with three layers and lives on past 1.5 s thanks to
    /// the 2 s timers. A single kind keeps its one layer and its first timer, and is gone after 1
    /// s.
    /// </summary>
    [Theory]
    [InlineData(nameof(DamageAddScaleBuff), 3, true)]
    [InlineData(nameof(ImmuneDamage), 1, false)]
    public void AnotherRowOfTheSameTypeStacksOnTheBuffThereUnlessThatOneIsSingle(string script, int layers, bool lastsLonger)
    {
        const int Kin = 9002;
        using var arena = new CombatArena($"node_type=Debuff buff_id={Buff} duration=1000", new GameSetup()
            .Row("ActorBuff.csv", Buff, $"buff_type=Damage layer_max=3 script_name={script}")
            .Row("ActorBuff.csv", Kin, "buff_type=Damage layer_max=3 script_name=MoveSpeedBuff"));
        Add(arena, arena.Player, 0.25f);

        BuffManager.I.AddBuff(Kin, new Skill(), arena.Player, arena.Player, 2, 0.25f);
        BuffManager.I.AddBuff(Kin, arena.Effector, arena.Player, arena.Player, 2, 0.25f);

        ActorBuff buff = Assert.Single(arena.Player.Buffs);
        Assert.Equal((script, layers), (buff.GetType().Name, buff.Groups.Sum(group => group.Layers.Count)));
        arena.Run(1.5f);
        Assert.Equal(lastsLonger, arena.Player.Buffs.Count == 1);
    }

    /// <summary>
    /// ignoreCondition does not lift the refusal: an elite turns the buff down with and without it.
    /// The type is changed after the dummy is made, so it has to be read when the buff is added.
    /// </summary>
    [Theory]
    [InlineData(ActorType.NormalMonster, false, 1)]
    [InlineData(ActorType.EliteMonster, true, 0)]
    [InlineData(ActorType.EliteMonster, false, 0)]
    [InlineData(ActorType.Boss, true, 0)]
    public void BossesAndElitesRefuseABuffNotMeantForThemWhateverTheCaller(ActorType type, bool ignoreCondition, int held)
    {
        using CombatArena arena = With(nameof(DamageAddScaleBuff));
        Actor dummy = arena.DummyAt(5, 0);
        dummy.ActorData.ActorType = type;

        BuffManager.I.AddBuff(Buff, arena.Effector, arena.Player, dummy, 1, 0.25f, ignoreCondition: ignoreCondition);

        Assert.Equal(held, dummy.Buffs.Count);
    }
}
