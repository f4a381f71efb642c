namespace Orvix.Tests;

/// <summary>An arena whose organs come from rows of the test's own, fire only when told to, and have their hits recorded.</summary>
public class CombatArena : Arena
{
    public const int Organ = 990001;
    public const int Shot = 9001;

    private const int StoppedHeart = 990000;

    /// <param name="parent">The columns of the trigger that the organ hangs from, where they differ from a heart that never beats.</param>
    public CombatArena(string organ = "node_type=Melee", GameSetup? setup = null, string parent = "")
        : base(Furnish(setup ?? new GameSetup(), organ, parent), start: false)
    {
        SkillNode[] chain = Connect(Player.Brains[0], [StoppedHeart, Organ]);
        (Trigger, Effector) = (chain[0], chain[1]);
        StartLevel();
        EventHub.I.OnBeforeExecuteDamage += (_, hit) => Hits.Add((hit.target, hit.damage));
    }

    public SkillNode Trigger { get; }

    public SkillNode Effector { get; }

    public List<(Actor Target, int Damage)> Hits { get; } = [];

    /// <summary>Fires the organ from the player, at the nearest enemy.</summary>
    public void Fire() => Effector.GetComponent<IEffectComponent>().Effect(Player, PlayerObj);

    public Actor DummyAt(float x, float y) => Spawn(Dummy, x, y);

    public int HitsOn(Actor actor) => Hits.Count(hit => hit.Target == actor);

    public static List<T> Live<T>() where T : GameEntity =>
        Scenes.Find(typeof(T).Name)?.GetAllInChildren<T>().FindAll(entity => entity.active) ?? [];

    /// <summary>A leak leaves a count above zero, a second return takes it below.</summary>
    public static void AssertAllReturned()
    {
        Assert.Multiple(
            () => Assert.Equal(0, BulletEffectComponent.CurBulletCount),
            () => Assert.Equal(0, BulletObj.Pool.I.countActive),
            () => Assert.Equal(0, HitTimes.AllCount),
            () => Assert.Equal(0, BulletAniEffectControl.Pool.I.countActive),
            () => Assert.Equal(0, GroundTentacle.Pool.I.countActive),
            () => Assert.Equal(0, FanMelee.Pool.I.countActive),
            () => Assert.Equal(0, MeleeAniObject.Pool.I.countActive),
            () => Assert.Equal(0, ActorRayEffect.Pool.I.countActive),
            () => Assert.Equal(0, BeamEffect.Pool.I.countActive),
            () => Assert.Equal(0, GroundAreaEffect.Pool.I.countActive),
            () => Assert.Equal(0, AuraEffect.Pool.I.countActive),
            () => Assert.Equal(0, NoLogicAreaEffect.Pool.I.countActive),
            () => Assert.Equal(0, AreaMark.Pool.I.countActive),
            () => Assert.Equal(0, DownMark.Pool.I.countActive),
            () => Assert.Equal(0, BuffLayerGroup.Pool.I.countActive),
            () => Assert.Equal(0, ActorBuffEffect.Pool.I.countActive));
    }

    private static GameSetup Furnish(GameSetup setup, string organ, string parent) => setup
        .Row("SkillNode/SkillNode.csv", StoppedHeart,
            "node_big_type=Trigger node_type=AttackTrigger atkspeed=99000000 damageefficiency=100 connect_node=1 " + parent)
        .Row("SkillNode/SkillNode.csv", Organ, "node_big_type=Effector attacklogic=Nearthest connect_node=1 " + organ);
}
