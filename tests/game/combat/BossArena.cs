/*
 * Builds a combat arena whose boss has skills described by short strings, and plays those skills
 * on demand. The constructor passes the strings through Furnish, which writes the rows, animator
 * and template before the base class builds the game. A test then calls AddBoss and, for a skill
 * it wants to see played, Play, which drives the front, release and back stages through events and
 * waits on the skill's own predicates. The remaining members read positions and summoned actors
 * back.
 */
namespace Orvix.Tests;

/// <summary>An arena with a boss that has the test's skills and, without an AI, plays them only when told to.</summary>
public sealed class BossArena : CombatArena
{
    public const int Minion = 9010;
    /// <summary>
    /// Skill ids count up from here in the order of the constructor's strings, so a second skill
    /// gets 990102.
    /// </summary>
    public const int FirstSkill = 990101;

    private const int BossId = 9020;

    // Every stage lasts a fifth of a second; a skill picks its clips by "ani_name".
    private const string Controller = """
        base: Actor/_Boss
        with: { art: Glutton }
        overrides:
          skill1_fs: { name: act_fs, length: 0.2 }
          skill1: { name: act, length: 0.2, events: { 0.1: attack } }
          skill1_bs: { name: act_bs, length: 0.2 }
          skill2_fs: { name: leap_fs, length: 0.3, events: { 0.1: Act jump } }
          skill2: { name: leap, length: 0.3, events: { 0.05: Act down, 0.25: attack } }
          skill2_bs: { name: leap_bs, length: 0.2 }
          skill3_fs: { name: port_fs, length: 0.4, events: { 0.1: Act up } }
          skill3: { name: port, length: 0.9, events: { 0.2: Act down } }
          skill3_bs: { name: port_bs, length: 0.2 }
          skill4_fs: { name: hold_fs, length: 0.2 }
          skill4: { name: hold, length: 0.2 }
          skill4_bs: { name: hold_bs, length: 0.2 }
        """;

    /// <param name="skills">For each skill from <see cref="FirstSkill"/> on, its cells, then perhaps "|" and those of its NPC row.</param>
    public BossArena(string[] skills, GameSetup? setup = null, string boss = "")
        : base(setup: Furnish(setup ?? new GameSetup(), skills, boss))
    {
    }

    /// <summary>
    /// Null until AddBoss has run; BossObj and Play depend on it.
    /// </summary>
    public Boss Boss { get; private set; } = null!;

    public BossObj BossObj => (BossObj)ObjectOf(Boss);

    /// <summary>
    /// A new list on each read, taken from the actors now on the map, so a minion that has left it
    /// no longer appears.
    /// </summary>
    public List<Actor> Minions => [.. Map.ActorObjs.Select(obj => obj.Actor).Where(actor => actor.Csv.id == Minion)];

    /// <summary>
    /// Rounded to tenths, for example 3.14 to 3.1, so that positions can be compared for equality.
    /// </summary>
    public static Vector2 OffsetOf(Actor actor) => Vector2.Round((ObjectOf(actor).GetPos() - Center) * 10) / 10;

    /// <summary>Where an actor's feet are, which is the spot that it was summoned to.</summary>
    public static Vector2 SpotOf(Actor actor) => Vector2.Round((ObjectOf(actor).BottomTrans.Position - Center) * 10) / 10;

    public void AddBoss(float x, float y)
    {
        Boss = (Boss)Add(BossId, x, y);
        EventHub.I.NotifyAddBoss(Boss);
        // The boss does not count as present until the map lists its object, so the clock is run
        // until then.
        RunUntil(() => Map.ActorObjs.Contains(BossObj), seconds: 5);
        // Starts the first state by hand if adding the boss has not already given it skills.
        if (Boss.BossSkills.Count == 0)
            Boss.InitState(BossState.StateOne);
    }

    public SceneObject AddProp(string template, float x, float y)
    {
        SceneObject prop = Assets.Load<Template>($"Assets/Prefabs/{template}.prefab")!.Instantiate(Map.SceneObject);
        prop.Position = Center + new Vector2(x, y);
        return prop;
    }

    /// <summary>Walks a skill through its stages by its own predicates, as a boss's AI does, and returns the releases played.</summary>
    public int Play(int index = 0)
    {
        BossSkill skill = Boss.CurActiveSkillGroup[index];
        Boss.SetCurSkill(skill);
        Boss.ChaseTarget = Player;
        EventHub.I.NotifylayActorSkillFrontAni(Boss, skill);
        RunUntil(() => skill.IsSkillFrontDone, seconds: 3);

        int releases = 0;
        do
        {
            // Stops a skill that keeps asking for another release after 100 rounds, so the test
            // fails instead of hanging.
            Assert.InRange(++releases, 1, 100);
            EventHub.I.NotifyPlayActorSkillAni(Boss, skill);
            // A release ends in one of two ways: on to the back stage, or into another release,
            // which repeats the loop.
            RunUntil(() => skill.SkillTransToBack || skill.SkillTransToSkill, seconds: 5);
        }
        while (!skill.SkillTransToBack);

        EventHub.I.NotifylayActorSkillBackAni(Boss, skill);
        RunUntil(() => skill.IsSkillBackDone, seconds: 3);
        return releases;
    }

    private static GameSetup Furnish(GameSetup setup, string[] skills, string boss)
    {
        int[] ids = [.. Enumerable.Range(FirstSkill, skills.Length)];
        // The added "|" makes sure that cells[1] exists: "BossSkill" splits into "BossSkill" and
        // an empty string, which adds nothing to the NPC row.
        foreach ((int id, string[] cells) in ids.Zip(skills.Select(skill => (skill + "|").Split('|'))))
        {
            setup.Row("Boss/BossSkill.csv", id, "attacklogic=Nearthest script_name=" + cells[0]);
            // The default clip comes first because a skill may name its own, as in
            // "ani_name=leap", and relies on the later cell winning.
            setup.Row("NPCSkillInfo.csv", id, "ani_name=act " + cells[1]);
        }

        // The folder name has to agree with animator_folder=Test in the boss's row below.
        const string Folder = "Assets/Animations/ActorAnimatorMachine/Boss/Test_p1/";
        return setup
            .File(Folder + "p1.overrideController.yaml", Controller)
            .File(Folder + "p1_outline.overrideController.yaml",
                "{ base: Actor/_Outline, with: { of: ActorAnimatorMachine/Boss/Test_p1/p1 } }")
            .Template("Boss/Test", "{ base: Boss/_Boss, with: { folder: Test, radius: 1, feet: -1 }, "
                + "children: { ani: { SpriteRenderer: { Sprite: Textures/Boss/Glutton.png } } } }")
            .Row("GameEntity.csv", BossId, "entity_type=Actor prefabs_name=Test")
            .Actor(Minion, "no_collider_player=false")
            .Actor(BossId, $"entity_id={BossId} actor_type=Boss max_hp=1000 size=Big navigation=true move_speed=1 search_range=8000 "
                + $"animator_folder=Test skills={string.Join('&', ids)} {boss}");
    }
}
