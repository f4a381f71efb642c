namespace Orvix.Tests;

/// <summary>An arena whose level belongs to a run with one difficulty affix, made from a row of the test's own.</summary>
public sealed class HardshipArena : Arena
{
    public const int Elite = 9002;

    private const int Affix = 900;

    /// <param name="cells">The affix's other columns, as "v1=50 v2=10".</param>
    public HardshipArena(string affix, string cells = "", int level = 1, GameSetup? setup = null, int[]? organs = null)
        : base(Furnish(setup ?? new GameSetup(), affix, cells), organs, start: false)
    {
        TrialData run = Get<TrialManager>().CreateFinalChallenge(1, new SRandom(1));
        run.AddDifficultyAffix(Affix, level);
        GameData.instance.SetTrial(run);
        StartLevel();
    }

    public ActorData Body => Player.ActorData;

    /// <summary>Resolves one hit, and gives the hit points that it cost.</summary>
    public static int Hit(Actor? attacker, Actor target, int damage, bool overTime = false)
    {
        ActorData numbers = target.ActorData;
        int before = numbers.HP;
        DamageSystem.I.ResolveDamage(null, attacker, target, damage, overTime);
        return before - numbers.HP;
    }

    private static GameSetup Furnish(GameSetup setup, string affix, string cells) => setup
        .Row("DifficultyAffix.csv", Affix, $"func_name={affix} max_lv=9 point=1 add_scale=100 {cells}")
        .Row("Actor.csv", 10001, "max_hp=100")
        .Row("Actor.csv", Elite, $"name=Elite entity_id={Dummy} team=Enemy actor_type=EliteMonster max_hp=1000 size=Small no_collider_player=true")
        .Texts("Actor.csv", "id,name", $"{Elite},Elite");
}
