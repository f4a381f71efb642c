namespace Orvix.Tools;

/// <summary>A crowded fight in the Culture Hall, from the births to the thick of it.</summary>
internal sealed class FightShot : Shot
{
    private const string Build = """
        brains:
          - bought: 6
            slots: [{ organ: 4001, slots: [16002, 17001] }]
          - bought: 6
            slots: [{ organ: 4001, slots: [23001, 24001] }]
        """;

    private static readonly int[] s_Crowd =
        [20101, 20103, 20102, 20105, 20101, 21106, 20104, 20107, 20101, 20108, 20102, 20103, 20106, 20101, 20104, 20105];

    /// <summary>Sets out for a trial with a few organs on show.</summary>
    public static void EmbarkArmed(HeadlessGame game, int trialID)
    {
        game.EnterBase();
        BuildFile.Parse(Build).Install();
        EventHub.I.NotifyRefreshOrganEffect();
        game.Embark(trialID);
    }

    /// <summary>A player sturdy enough to stand beside a boss through the whole scene.</summary>
    public static HeadlessGame StartSturdy(GameSetup setup) => new(setup.Rows("Actor.csv", "id,max_hp", "10001,300"));

    /// <summary>Sets out for a boss trial as <see cref="EmbarkArmed"/> does and takes the lift down to the boss, who is returned.</summary>
    public static Boss EmbarkOnBoss(HeadlessGame game, int trialID)
    {
        EmbarkArmed(game, trialID);
        if (HeadlessGame.CurrentMap is StartRoomScene)
            game.TakeElevator(0);
        return (Boss)HeadlessGame.Battle.ActorAll.Find(actor => actor is Boss)!;
    }

    public override HeadlessGame Start(GameSetup setup) => StartSturdy(setup);

    public override void Take(HeadlessGame game, Studio studio)
    {
        EmbarkArmed(game, 101);
        TrialData trial = HeadlessGame.Trial;
        int level = trial.Csv.LevelDic[LevelType.Survive].id;
        trial.Levels[0][0] = LevelData.Create(level, 1, TrialType.Normal, TrialDropType.Mixed, trial.Srand);
        game.TakeElevator(0);
        game.BeginLevel();

        Vector2 middle = HeadlessGame.Battle.MapCanMove.Center + new Vector2(0f, 3f);
        game.StandAt(middle);
        game.Run(1f);
        foreach ((int index, int id) in s_Crowd.Index())
        {
            Vector2 place = Maths.Direction(index * 360f / s_Crowd.Length) * new Vector2(12f, 6f) * (index % 2 == 0 ? 0.8f : 1f);
            ActorFactory.I.CreateAndAddToMap(id, middle + place, monster => monster.ActorData.ExtraHPScale = 1f);
        }

        studio.Snap("fight-1", settleSeconds: 0.8f);
        studio.Snap("fight-2", settleSeconds: 1.9f);
        studio.Snap("fight-3", settleSeconds: 1.5f);
    }
}
