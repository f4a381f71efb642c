namespace Orvix.Tools;

/// <summary>Takes a picture of every screen and map that a play passes, and of each fight when it is well under way.</summary>
/// <param name="folder">Null for no pictures but that of a failure.</param>
internal sealed class Photographer(HeadlessGame game, string? folder)
{
    private const float MapDelaySeconds = 1f;
    private const float FightDelaySeconds = 14f;

    private readonly HashSet<string> m_Taken = [];
    private (string? Name, float Due) m_Next;

    public void Watch()
    {
        if (folder == null || game.TopScreen is not (UIBase or UICombat) || MapSceneManager.CurMap is not MapScene map)
            return;

        Level? fight = map is BattleScene { Level: { Start: true, End: false } level } ? level : null;
        string name = fight == null ? map.SceneObject.Name : $"{GameData.instance.TrialData.TrialID}-{fight.LevelType}";
        if (m_Next.Name != name)
            m_Next = (name, Time.Now + (fight == null ? MapDelaySeconds : FightDelaySeconds));
        if (Time.Now >= m_Next.Due)
            TakeOnce(name);
    }

    public void TakeOnce(string name)
    {
        if (folder != null && m_Taken.Add(name))
            game.Picture(Path.Combine(folder, $"{m_Taken.Count:D3}-{name}.png"));
    }

    public string TakeLast()
    {
        string path = Path.Combine(folder ?? Directory.CreateTempSubdirectory("orvix-autoplay-").FullName, "failure.png");
        game.Picture(path);
        return path;
    }
}
