namespace Orvix.Tests.Actors;

/// <summary>Rows of the tests' own, so that rebalancing the shipped creatures breaks nothing here.</summary>
internal static class Cast
{
    public const int Monster = 9100;
    public const int Boss = 9200;

    /// <summary>Fires once a second.</summary>
    public const int Timer = 9101;

    /// <summary>Ten damage to everything within 3 units, after a warning of half a second.</summary>
    public const int Strike = 9102;

    // Boss skills that do nothing; the second is released three times in a row.
    public const int First = 9201;
    public const int Triple = 9202;
    public const int Late = 9203;
    public const int Backup = 9204;

    private const string BossController = """
        base: Actor/_Boss
        with: { art: Glutton }
        overrides:
          skill1_fs: { name: act_fs, length: 0.2 }
          skill1: { name: act, length: 0.2, events: { 0.1: attack } }
          skill1_bs: { name: act_bs, length: 0.2 }
          skill2: { name: hold, length: 0.3 }
        """;

    /// <summary>A walker of 100 hit points and 4 units a second that sees the whole arena and is harmless to touch.</summary>
    public static GameSetup Walker(AIType ai, string columns = "max_hp", string cells = "100") => new GameSetup()
        .Rows("Actor.csv", "id,move_speed,max_hp", "10001,600,100")
        .Rows(
            "Actor.csv",
            "id,name,entity_id,team,actor_type,navigation,size,move_speed,max_hp,search_range,no_collider_player,ai_type",
            $"{Monster},Walker,20101,Enemy,NormalMonster,true,Small,400,100,5000,true,{ai}")
        .Rows("Actor.csv", "id," + columns, $"{Monster},{cells}")
        .Rows(
            "SkillNode/SkillNode_Monster.csv",
            "id,basic_id,node_big_type,node_type,connect_node,atkspeed,damageefficiency,"
            + "melee_shape_type,angle,range,damage,entity_id,attacklogic",
            $"{Timer},{Timer},Trigger,AttackTrigger,1,1000,100,,,,,,",
            $"{Strike},{Strike},Effector,Melee,0,,,Circle,360,300,10,2502,Nearthest")
        .Texts("SkillNodeInfo.csv", "id,name", $"{Timer},Timer", $"{Strike},Strike")
        .Rows("NPCSkillInfo.csv", "id,show_skill_range,warning_time,ani_name", $"{Strike},true,500,attack");

    public static GameSetup Striker(AIType ai) => Walker(ai, "skills,attack_range", $"{Timer}&{Strike},250");

    /// <summary>A boss of 1000 hit points that rests half a second between skills and changes phase at half of them.</summary>
    public static GameSetup WithBoss(this GameSetup setup, AIType ai)
    {
        foreach (string phase in (string[])["_p1/p1", "_p2/p2"])
        {
            setup.File(AssetManager.GetBossMachinePath("Test" + phase) + ".yaml", BossController);
            setup.File(
                AssetManager.GetBossMachinePath($"Test{phase}_outline") + ".yaml",
                $"{{ base: Actor/_Outline, with: {{ of: ActorAnimatorMachine/Boss/Test{phase} }} }}");
        }

        int[] skills = [First, Triple, Late, Backup];
        return setup
            .Template("Boss/Test", "{ base: Boss/_Boss, with: { folder: Test, radius: 1 }, NavAgent: { AgentType: 1 } }")
            .Rows("GameEntity.csv", "id,entity_type,prefabs_name", $"{Boss},Actor,Test")
            .Rows(
                "Actor.csv",
                "id,name,entity_id,team,actor_type,navigation,size,move_speed,max_hp,search_range,no_collider_player,ai_type,"
                + "skills,p2_skills,p2_addspeedscale,lock_hp_scale,skill_grap,animator_folder",
                $"{Boss},Boss,{Boss},Enemy,Boss,true,Small,100,1000,5000,true,{ai},{First}&{Triple},{Late},50,50,500,Test")
            .Rows("Boss/BossSkill.csv", "id,script_name,extra_skill_count",
                [.. skills.Select(id => $"{id},BossSkill,{(id == Triple ? 2 : 0)}")])
            .Rows("NPCSkillInfo.csv", "id,ani_name", [.. skills.Select(id => $"{id},act")]);
    }

    /// <summary>The ids of the skills whose release the actor starts from now on.</summary>
    public static List<int> WatchReleases(Actor actor)
    {
        List<int> released = [];
        EventHub.I.OnPlayActorSkillAni += (who, skill) => released.AddRange(who == actor ? [skill.ID] : []);
        return released;
    }

    public static Vector2 Offset(this Actor actor) => actor.ActorData.Pos - Arena.Center;

    public static string Doing(this Actor actor) => actor.GetAIStateMachine().CurrentState;
}
