namespace Orvix.Tools;

/// <summary>A crowded fight in the Culture Hall, and one against its boss.</summary>
internal sealed class FightShot : Shot
{
    private const int Heart = 4001;
    private const int Glutton = 40001;

    private static readonly int[] s_Crowd =
        [20101, 20103, 20102, 20105, 20101, 21106, 20104, 20107, 20101, 20108, 20102, 20103, 20106, 20101, 20104, 20105];

    public override HeadlessGame Start(GameSetup setup) => new Arena(setup, start: false);

    public override void Take(HeadlessGame game, Studio studio)
    {
        var arena = (Arena)game;
        Arm(arena, [17001, 16002, 18001, 24001]);
        foreach ((int index, int id) in s_Crowd.Index())
        {
            Vector2 place = Maths.Direction(index * 360f / s_Crowd.Length) * new Vector2(11f, 6.2f) * (index % 2 == 0 ? 0.8f : 1f);
            arena.Add(id, place.X, place.Y, monster => monster.ActorData.ExtraHPScale = 2f);
        }

        studio.Snap("fight-1", settleSeconds: 0.8f);
        studio.Snap("fight-2", settleSeconds: 2.1f);
        studio.Snap("fight-3", settleSeconds: 1.9f);

        arena.Map.ClearActors(clearPlayer: false, playDeathEffect: true);
        var boss = (Boss)arena.Spawn(Glutton, 8f, 1f);
        EventHub.I.NotifyBossReadyBattle(boss);
        for (int number = 1; number <= 4; number++)
        {
            arena.RunUntil(() => !boss.ActorAtkAni);
            arena.Place(arena.Player, boss.ActorData.Pos.X > Arena.Center.X ? -5f : 6f, -1f);
            arena.RunUntil(() => boss.ActorAtkAni);
            studio.Snap($"fight-boss-{number}", settleSeconds: number == 2 ? 0.5f : 1.35f);
        }
    }

    private static void Arm(Arena arena, int[] effectors)
    {
        SkillNode heart = arena.Connect(arena.Player.Brains[0], [Heart])[0];
        heart.SetChildCount(effectors.Length);
        foreach ((int slot, int id) in effectors.Index())
            arena.Connect(heart, [id], slot);

        arena.Player.ConnectedOrgans().ForEach(arena.Player.AddReMouldSkillNode);
        EventHub.I.NotifyRefreshOrganEffect();
        arena.Player.ActorData.BasicHP = 1000;
        arena.StartLevel();
    }
}
