/*
 * Builds a small, predictable game world for tests of runs and the steps that lead into it. Setup
 * writes the data tables, Start makes a game from them and adjusts its settings, and Enter goes
 * from the base into the trial and puts chosen levels behind the elevators. A test calls Start,
 * then Enter, then takes elevator 1. The remaining helpers build single levels, work the menu, and
 * turn drops and monsters into values that are easy to compare.
 */
namespace Orvix.Tests;

/// <summary>An area of its own for tests of runs: every level's chest holds two heaps of 10 cells, the last one four.</summary>
internal static class Proving
{
    /// <summary>
    /// The tables in Setup spell these ids out as text, so a change here must be made there too.
    /// </summary>
    public const int Area = 80;
    public const int Trial = 8001;
    public const int BossTrial = 8002;
    public const int Difficulty = 800;
    public const int Monster = 20101;

    /// <summary>
    /// In the order of the level rows 800101 to 800105.
    /// </summary>
    public static readonly LevelType[] Kinds =
        [LevelType.Normal, LevelType.Trail, LevelType.Elite, LevelType.Survive, LevelType.Platform];

    public static GameSetup Setup(string? folder = null)
    {
        // The rows refer to each other by id: area 80 holds the trials, the trials hold the
        // levels, and formation 800 sends three of monster 20101. A pack size of 100 leaves that
        // three unscaled.
        var setup = new GameSetup { DataFolder = folder }
            .Rows("Area.csv", "id,is_trial,unlocked,start_id,icon,point_icon,coin_icon", "80,1,1,100,culture,Samples,Samples")
            .Texts("Area.csv", "id,name,desc,point_name,point_desc", "80,Proving,-,Points,-")
            .File("Assets/Textures/Icons/LocationImage/80.svg", """<svg xmlns="http://www.w3.org/2000/svg" data-base="1.svg"/>""")
            .Rows("Trial.csv", "id,type,area,trial_index,difficulty,lab_point,boss_cost,firstdown_drop,elite,giant_elite",
                "8001,Normal,80,1,800,3,0,800,21101,22101", "8002,Boss,80,2,800,0,2,,,")
            .Texts("Trial.csv", "id,name", "8001,Proof", "8002,Boss")
            .Rows("Level.csv",
                "id,area,trial,type,map_id,wave,normal_formation,time_param,trap_num,trap_formation,platform_num,wave_formation",
                "800101,80,8001,Normal,101,2,800,,,,,",
                "800102,80,8001,Trail,101,,,3000,2,800,,",
                "800103,80,8001,Elite,101,,,,,,,",
                "800104,80,8001,Survive,101,,,2000,,,,",
                "800105,80,8001,Platform,101,2,,1500,,,2,800")
            .Rows("Level.csv", "id,area,trial,type,map_id,boss_id,boss_born_type", "800201,80,8002,Boss,106,40001,BeforeStart")
            .Rows("Formation.csv", "id,num1,ids1", "800,3,20101")
            .Rows("DifficultyData.csv", "id,hp,damage,drop_level,drop_num,replica_rate,packsize,drop_weight,floor_count",
                "800,100,100,100,20000,0,100,1&1&0&0&9&0&0&0,5")
            .Table("LevelType.csv", "id,weight,drop_num_scale", [.. Enumerable.Range(1, 8).Select(id => $"{id},1&1&1&1&1,100")])
            .Rows("DropPool/SpecificDrop.csv", "id,type,drop_id,num", "800,Organ,17001,1")
            .Rows("Actor.csv", "id,drop_num,specific_drop", "20101,0,", "22101,0,", "23101,0,", "40001,0,");
        // Each of the eight pools holds the same single entry, so whichever pool is drawn from,
        // the result is a heap of 10 cells.
        for (int pool = 1; pool <= 8; pool++)
            setup.Table($"DropPool/{pool}.csv", "id,type,num,internal_num,weight", "1,Cell,1,10,1");
        return setup;
    }

    public static HeadlessGame Start(GameSetup? setup = null)
    {
        var game = new HeadlessGame(setup ?? Setup());
        // Set once the game exists. The 200 is a percentage, turning the usual two heaps into four
        // at the last level.
        MiscCfg.Instance.LastLevelDrop = 200;
        MiscCfg.Instance.TicketDropArea = 99;
        return game;
    }

    /// <summary>
    /// From a new slot to the start room, with the right-hand elevator of each step leading to the kind given for it.
    /// </summary>
    public static TrialData Enter(HeadlessGame game, params LevelType[] kinds)
    {
        game.EnterBase();
        game.Embark(Trial);
        // The qualified name is the running trial's data, while the bare Trial above is the id
        // constant.
        TrialData trial = HeadlessGame.Trial;
        // Only index 1 of a step is replaced, which is why tests call TakeElevator(1). With no
        // kinds given, the trial keeps its own levels. The step serves as seed, so a run is
        // repeatable.
        for (int step = 0; step < kinds.Length; step++)
            trial.Levels[step][1] = LevelOf(kinds[step], seed: step);
        return trial;
    }

    public static LevelData LevelOf(LevelType kind, int seed = 0, TrialDropType reward = TrialDropType.Cell) =>
        LevelData.Create(Trial * 100 + (int)kind, Difficulty, TrialType.Normal, reward, new SRandom(seed));

    public static void Choose(this HeadlessGame game, UIMenu.Option option)
    {
        game.Press(Key.Escape);
        // Waits for the menu to appear after the key press before clicking in it.
        game.Click(game.WaitFor<UIMenu>()[option]);
    }

    /// <summary>A list of drops as text, such as "Cell x20, Organ 17001".</summary>
    public static string Summary(this IEnumerable<DropItem> drops) => string.Join(", ", drops.Select(drop =>
        drop.ItemType + (drop.ID == 0 ? "" : $" {drop.ID}") + (drop is IDropStack stack ? $" x{stack.Count}" : "")));

    /// <summary>
    /// Returns a fresh array, so a caller can kill monsters while looping over it. Elites are
    /// included.
    /// </summary>
    public static Actor[] Monsters() => [.. MapSceneManager.CurMap.ActorAll.Where(actor => actor.IsMonster())];
}
