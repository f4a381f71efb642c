/*
 * Fires organs from one player at turrets, then lays buffs on a second set of turrets. For each
 * entry of s_Pictures, Take adds a ring of targets, fires one new organ at each of the first few,
 * snaps and clears the map. ShowBuffs follows on the emptied arena, with one bearer for each buff
 * organ. NewOrgan and AddTargets serve both halves.
 */
namespace Orvix.Tools;

/// <summary>The basic organs at work on a ring of turrets, a few kinds to a picture, and then the signs and pools of the buffs.</summary>
internal sealed class EffectsShot : Shot
{
    private const int Pore = 9001;
    private const int Tripod = 20105;
    private const int Targets = 8;
    private const int BuffsToARow = 5;

    private static readonly (string Name, float Seconds, int[] Organs)[] s_Pictures =
    [
        ("shots", 0.22f, [16001, 16002, 16004, 16005, 16007]),
        ("pulses", 0.3f, [19001, 19002, 16011]),
        ("strikes", 0.12f, [17001, 17004, 17005]),
        ("beams", 0.3f, [18001, 18002, 18003, 18004, 18005]),
        ("rays", 0.12f, [23001, 23002]),
    ];

    /// <summary>
    /// Thirteen ids, 20001 to 20005 and 21001 to 21008, which fill rows of five, five and three on
    /// the grid.
    /// </summary>
    private static readonly int[] s_BuffOrgans = [.. Enumerable.Range(20001, 5), .. Enumerable.Range(21001, 8)];

    public override HeadlessGame Start(GameSetup setup) => new Arena(setup);

    public override void Take(HeadlessGame game, Studio studio)
    {
        var arena = (Arena)game;
        arena.Player.ActorData.ImmuneDamage = true;
        GameSetting.instance.AutoAlpha = false;
        Camera.Main!.Background = Color.FromBytes(0x26, 0x3a, 0x45);
        foreach ((string name, float seconds, int[] organs) in s_Pictures)
        {
            Actor[] targets = AddTargets(arena, Enumerable.Range(0, Targets).Select(OnTheRing));
            // Organ and target are paired by index, so a picture can hold at most eight organs,
            // the value of Targets.
            foreach ((int index, int id) in organs.Index())
                Fire(arena, NewOrgan(arena, id), targets[index]);

            studio.Snap("effects-" + name, seconds);
            // The player stays, as it fires the organs of the next picture too.
            arena.Map.ClearActors(clearPlayer: false, playDeathEffect: false);
            arena.Run(3);
        }

        ShowBuffs(arena, studio);
    }

    private static void ShowBuffs(Arena arena, Studio studio)
    {
        SkillNode pore = NewOrgan(arena, Pore);
        Actor[] bearers = AddTargets(arena, s_BuffOrgans.Select((_, index) => OnTheGrid(index)));
        // The bearers were made one per id in the same order, so Zip leaves none over.
        foreach ((int id, Actor bearer) in s_BuffOrgans.Zip(bearers))
        {
            SkillNode gland = NewOrgan(arena, id);
            gland.parentNode = pore;
            BuffComponent buff = gland.GetComponent<BuffComponent>();
            // The condition is ignored so that the buff lands without the player having to meet it
            // in a fight.
            BuffManager.I.AddBuff(buff, arena.Player, bearer, ignoreCondition: true);
            buff.DiffuseToGround(pore, arena.Player, Arena.ObjectOf(bearer).GetPos());
        }

        studio.Snap("effects-buffs", 0.25f);
    }

    /// <summary>
    /// Steps of 45 degrees from 10, on an ellipse, with even places drawn in to 0.8: index 0 is at
    /// 10 degrees and 0.8 of the size, index 1 at 55 degrees and full size.
    /// </summary>
    private static Vector2 OnTheRing(int index) =>
        Maths.Direction(index * 360f / Targets + 10) * new Vector2(5.6f, 4.6f) * (index % 2 == 0 ? 0.8f : 1);

    /// <summary>
    /// The division is between integers and gives the row: index 7 is column 2 of row 1, at (-1.2,
    /// 0.3).
    /// </summary>
    private static Vector2 OnTheGrid(int index) => new(index % BuffsToARow * 4.4f - 10, 4.5f - index / BuffsToARow * 4.2f);

    private static Actor[] AddTargets(Arena arena, IEnumerable<Vector2> places)
    {
        // The spread adds the whole set before Run moves time on, so each target has had the same
        // time to settle.
        Actor[] targets = [.. places.Select(place => arena.Add(Tripod, place.X, place.Y, target => target.ActorData.ExtraHPScale = 50))];
        arena.Run(2.5f);
        return targets;
    }

    private static SkillNode NewOrgan(Arena arena, int id)
    {
        SkillNode organ = SkillFactory.I.CreateNewSkillnode(id, 1);
        ActorManager.I.AddSkillNode(arena.Player, organ);
        organ.SetEffect(true);
        return organ;
    }

    private static void Fire(Arena arena, SkillNode organ, Actor beamTarget)
    {
        // Only an organ with a beam uses beamTarget: its beam accepts that one actor, which keeps
        // several beams from meeting on the same turret.
        if (organ.TryGetComponent(out BeamComponent beam))
            (beam.LinkType, beam.CheckActorFunc) = (BeamLinkType.UseFunc, (_, actor) => actor == beamTarget);

        organ.GetComponent<IEffectComponent>().Effect(arena.Player, arena.PlayerObj);
    }
}
