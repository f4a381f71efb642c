namespace Orvix.UI;

// One line under the gauges that says what the map wants of the player now.
public partial class UICombat
{
    [Bind(Optional = true)] private SceneObject m_GoalObj;
    [Bind(Optional = true)] private Label m_GoalText;

    private string m_GoalKey;
    private bool m_CaughtInEscape;

    /// <summary>The text key of what the player should do next on the current map, or null when there is nothing to say.</summary>
    /// <param name="caught">The escape has been started again because the player died in it.</param>
    public static string GoalKey(MapScene map, TrialData run, bool caught = false)
    {
        if (map is TutorialEscapeScene)
            return caught ? "goal.EscapeCaught" : "goal.Escape";

        // Nothing heals between levels, so the room where a trial begins says so beside the way on.
        if (map is StartRoomScene)
            return "goal.StartRoom";

        if (map is not BattleScene { Level: { } level } battle)
            return null;

        if (!level.End)
        {
            if (!level.Start && level.LevelType is not (LevelType.Trail or LevelType.Platform))
                return "goal.Begin";

            return level.LevelType switch
            {
                LevelType.Platform => "goal.Platform",
                LevelType.Trail => OffTheTrolley(battle, level) ? "goal.TrailBack" : "goal.Trail",
                LevelType.Survive => "goal.Survive",
                LevelType.Boss or LevelType.ChallengeBoss => "goal.Boss",
                _ => "goal.Fight",
            };
        }

        if (run is { m_LevelEnd: true, m_LevelWin: false } || !level.Win)
            return null;

        // Said once the chest is down, not while it is still falling in.
        if (!battle.LootAllDrop)
            return battle.MapDropChests.Exists(chest => chest.Landed) ? "goal.Chest" : null;

        return battle.OpenElevatorObjCount == 0 ? null : battle.CurrentMapMode switch
        {
            MapMode.Normal => "goal.Lifts",
            MapMode.Tutorial => "goal.Back",
            MapMode.Challenge => null,
            _ => "goal.Home",
        };
    }

    // Told from the player's contact, not from the level's pushing state: the trolley's wake and sleep animations pause
    // the push either way, and the line would then say "walk along with it" to a player who has already stepped off.
    private static bool OffTheTrolley(BattleScene battle, Level level) =>
        level is TrailLevel { Progress: > 0f } && battle.TrailLevelPath is { Platform.Contacting: false };

    private void ShowGoal()
    {
        if (m_GoalObj == null)
            return;

        string key = m_InRange ? null : GoalKey(MapSceneManager.CurMap, Run, m_CaughtInEscape);
        if (key == m_GoalKey)
            return;

        m_GoalKey = key;
        m_GoalObj.SetActive(key != null);
        if (key != null)
            m_GoalText.Text = CsvLocalizeExt.Localize(key);
    }
}
