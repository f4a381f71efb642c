using System.Globalization;

namespace Orvix.Tests;

/// <summary>Every organ that the player can own does something in a fight, in every kind of place where it fits.</summary>
public class ShippedOrganTests
{
    private const int Heart = 4001, Nerve = 2001, Bladder = 5006, Cyst = 6001, Gill = 7001, Pore = 9001;
    private const int Shot = 16003, Strike = 17002, Venom = 21001, Tar = 21002, Rage = 20001, Eggs = 24001, Birds = 24002;
    private const int Elite = 9002, Chill = 98;

    /// <summary>Special affixes under which an organ only serves others, and lands nothing by itself.</summary>
    private static readonly int[] s_Serving = [514, 553, 610, 622, 642];

    /// <summary>What an effector of each kind must be seen to do, as its card says.</summary>
    private static readonly Dictionary<EnumNodeType, Effect> s_Effects = new()
    {
        [EnumNodeType.Projectile] = Effect.Hurts,
        [EnumNodeType.Melee] = Effect.Hurts,
        [EnumNodeType.Beam] = Effect.Hurts,
        [EnumNodeType.Pulse] = Effect.Hurts,
        [EnumNodeType.RayLine] = Effect.Hurts,
        [EnumNodeType.Debuff] = Effect.BaneOnEnemy,
        [EnumNodeType.Buff] = Effect.BoonOnFriend,
        [EnumNodeType.Summon] = Effect.Hatches | Effect.HatchlingHurts,
    };

    /// <summary>Banes whose cards promise damage as well.</summary>
    private static readonly BuffType[] s_HurtingBanes = [BuffType.Dot, BuffType.Blaze, BuffType.Trauma, BuffType.ReduceMoveAndDot, BuffType.PercentageDot];

    [Flags]
    private enum Effect
    {
        Hurts = 1,
        BaneOnEnemy = 2,
        BoonOnFriend = 4,
        Hatches = 8,
        HatchlingHurts = 16,
    }

    public static TheoryData<int> Organs =>
    [
        .. new RawTable(new GameSetup().Content, Workshop.Organs).Rows
            .Select(row => int.Parse(row["basic_id"], CultureInfo.InvariantCulture))
            .Except([BrainNode.RowId]),
    ];

    [Theory]
    [MemberData(nameof(Organs))]
    public void An_organ_and_its_variants_work_in_legal_trees(int id)
    {
        var arena = new Arena(Stage(), start: false);
        int[][] chains = [.. CsvManager.Instance.GetCsvSkillNodes().Values.Where(row => row.basic_id == id).SelectMany(ChainsFor)];

        // The ticks of a bane are the organ's that laid it first, so each organ whose bane hurts gets targets of its own.
        int[][][] rounds = chains.Any(chain => HurtingBane(chain[^1])) ? [.. chains.Select(chain => (int[][])[chain])] : [chains];
        (int tips, List<string> unworked) = (0, []);
        for (int round = 0; round < rounds.Length; round++)
        {
            using Arena place = round == 0 ? arena : new Arena(Stage(), start: false);
            tips += Probe(place, rounds[round], unworked);
        }

        Assert.NotEqual(0, tips);
        Assert.Empty(unworked);
    }

    /// <summary>
    /// The cards of the sacs that spare elites and bosses: an ordinary enemy takes the bane and an elite does not, and an
    /// exhibit that the Curator puts on show takes it, since what a boss summons is its summon and no longer the elite of its row.
    /// </summary>
    [Theory]
    [InlineData(21005)]
    [InlineData(21009)]
    [InlineData(21011)]
    public void Banes_that_spare_elites_hold_on_what_a_boss_summons(int sac)
    {
        const int Curator = 40006, Exhibit = 2050501;
        using var arena = new Arena(organs: [Gill, sac]);
        arena.Player.ActorData.BasicHP = 100_000;
        Actor curator = arena.Spawn(Curator, 12, 8);
        SummonComponent collection = ((Boss)curator).CurActiveSkillGroup.OfType<CollectionSkill>().Single().GetComponent<SummonComponent>();
        Actor shown = collection.CreatActor(Arena.Center + new Vector2(0, -2), curator);
        EventHub.I.NotifyOnAddActor(shown);
        Actor[] targets = [arena.Spawn(Arena.Dummy, 2, 0), arena.Spawn(Exhibit, -2, 0), shown];
        foreach (Actor target in targets)
            target.ActorData.BasicHP = 100_000;

        int bane = CsvManager.Instance.GetCsvSkillNode(sac).buff_id;
        bool Holds(Actor actor) => actor.Buffs.Any(buff => buff.CsvActorBuff.id == bane);
        arena.RunUntil(() => Holds(targets[0]) && Holds(shown), seconds: 20, "the bane on the dummy and the exhibit on show");

        Assert.Equal(
            [(ActorType.NormalMonster, true), (ActorType.EliteMonster, false), (ActorType.Summon, true)],
            targets.Select(target => (target.ActorData.ActorType, Holds(target))));
    }

    /// <summary>Grows the chains in the arena, fights, and adds to the list each tip that did not do what it should; returns the tips.</summary>
    private static int Probe(Arena arena, int[][] chains, List<string> unworked)
    {
        BrainNode brain = arena.Player.Brains[0];
        brain.AddMaxChildCount(chains.Length + 4);
        List<SkillNode> tips = [.. chains.Select(chain => Grow(brain, chain)).Where(tip => !Serves(tip) && !Serves(tip.ParentNode))];

        // Some organs answer only to hits, boons, banes, slowness or hatchlings.
        Grow(brain, [Gill, Tar]);
        Grow(brain, [Gill, Rage]);
        Grow(brain, [Heart, Eggs]);
        Grow(brain, [Heart, Shot]);
        brain.GeneAddCapacity(brain.CurCapacity + 1 - brain.MaxCapacity);
        Dictionary<Skill, Effect> seen = [];
        void Saw(Skill? skill, Effect effect)
        {
            if (skill != null)
                seen[skill] = seen.GetValueOrDefault(skill) | effect;
        }

        EventHub.I.OnAddActorBuffLayers += (buff, layers) =>
        {
            foreach (BuffLayer layer in layers)
                Saw(layer.ReleaseSkill, buff.Owner.IsEnemy(arena.Player) ? Effect.BaneOnEnemy : Effect.BoonOnFriend);
        };
        EventHub.I.OnAddActor += actor => Saw(actor.SummonerSKill, Effect.Hatches);
        EventHub.I.OnAfterExecuteDamage += (skill, hit) =>
        {
            if (hit.damage <= 0 || hit.target == null || !hit.target.IsEnemy(arena.Player))
                return;
            Saw(skill, Effect.Hurts);
            Saw(hit.atker?.SummonerSKill, Effect.HatchlingHurts);
        };
        bool Did(SkillNode tip) => seen.GetValueOrDefault(tip).HasFlag(Wanted(tip));

        Fight(arena, until: () => tips.All(Did));
        unworked.AddRange(tips.Where(tip => !Did(tip)).Select(tip => $"{tip.ParentNode.ID} > {tip.ID}: wanted {Wanted(tip)}, saw {seen.GetValueOrDefault(tip)}"));
        return tips.Count;
    }

    /// <remarks>A bane whose ticks fire its siblings in their place hurts nobody itself.</remarks>
    private static Effect Wanted(SkillNode tip) =>
        s_Effects[tip.Csv.node_type] | (HurtingBane(tip.ID) && !tip.AffixParallelNodeReplaceDot ? Effect.Hurts : 0);

    private static bool HurtingBane(int organ) =>
        CsvManager.Instance.GetCsvSkillNode(organ) is { node_type: EnumNodeType.Debuff } row
        && CsvManager.Instance.GetCsvActorBuff(row.buff_id) is { } bane && s_HurtingBanes.Contains(bane.buff_type);

    /// <summary>Ways down from the brain, each ending in an effector that must land something.</summary>
    private static IEnumerable<int[]> ChainsFor(CsvSkillNode row)
    {
        if (row.beam_link_type == BeamLinkType.Summoner)
            return [[Heart, Eggs, Heart, row.id]];

        if (row.node_big_type == SkillBigNodeType.Effector)
        {
            return from trigger in (int[])[Heart, Nerve, Bladder, Cyst, Gill, Pore]
                   let triggerRow = CsvManager.Instance.GetCsvSkillNode(trigger)
                   where CsvManager.Instance.GetCsvBackInterface((int)triggerRow.node_type).back.Contains((int)row.node_type)
                   select (int[])[.. WayTo(triggerRow), row.id];
        }

        return [[.. WayTo(row), row.node_type is EnumNodeType.Aura or EnumNodeType.DiffuseTrigger ? Venom : Strike]];
    }

    private static int[] WayTo(CsvSkillNode trigger) =>
        trigger.mark_type == MarkNodeType.Duration ? [Heart, Shot, trigger.id]
        : trigger.charge_type == ChargeType.BeHurDeath ? [Heart, Birds, trigger.id]
        : trigger.mark_type != 0 || trigger.node_event != 0 ? [Heart, Strike, trigger.id]
        : [trigger.id];

    private static bool Serves(SkillNode organ) => organ.SkillAffixSpecials.Exists(affix => s_Serving.Contains(affix.csv.basic_id));

    private static SkillNode Grow(BrainNode brain, int[] chain) =>
        chain.Aggregate((SkillNode)brain, (parent, id) => Workshop.Hang(parent, id, parent.ChildNodes.FindIndex(SkillNodeEx.IsEmpty)));

    // Deep in a tree, eggs need more efficiency than these two triggers have. The shot ends among the targets.
    private static GameSetup Stage() => new GameSetup()
        .Rows(Workshop.Organs, "id,damageefficiency", $"{Nerve},200", $"{Cyst},200")
        .Rows(Workshop.Organs, "id,duration", $"{Shot},150")
        .Rows(
            "Actor.csv",
            "id,name,entity_id,team,actor_type,max_hp,size,no_collider_player",
            $"{Elite},Elite,{Arena.Dummy},Enemy,EliteMonster,1000,Small,true")
        .Texts("Actor.csv", "id,name", $"{Elite},Elite");

    /// <summary>Each round the player is hit, chilled and takes a step, among whole, wounded, immune and dying enemies.</summary>
    private static void Fight(Arena arena, Func<bool> until)
    {
        (float X, float Y)[] places = [(1.2f, -0.3f), (0, 2), (0, -2), (4, 1)];
        Actor[] whole = [arena.Spawn(Elite, 1.8f, 1.8f), .. places.Select(at => arena.Spawn(Arena.Dummy, at.X, at.Y))];
        arena.Spawn(Arena.Dummy, 1, 2.2f).ActorData.ImmuneDamage = true;
        Actor wounded = arena.Spawn(Arena.Dummy, 2, -1.2f);
        foreach (Actor actor in whole.Append(wounded))
            actor.ActorData.BasicHP = 100_000;
        arena.Player.ActorData.CritProbabilityAdd100 = 50;
        arena.StartLevel();

        for (int round = 0; round < 12 && !until(); round++)
        {
            arena.Add(Arena.Dummy, 1.2f, 0.8f, actor => actor.ActorData.HP = 1);
            arena.Get<DamageSystem>().ResolveDamage(null, wounded, arena.Player, 1);
            BuffManager.I.AddBuff(Chill, Skill.EmptySkill, wounded, arena.Player, 0.5f, 0);
            EventHub.I.NotifyOnMoveCharge(arena.PlayerObj);
            for (int frame = 0; frame < 90; frame++)
            {
                Array.ForEach(whole, actor => actor.ActorData.HP = actor.ActorData.MaxHP);
                wounded.ActorData.HP = wounded.ActorData.MaxHP / 2;
                arena.Step();
            }
        }
    }
}
