namespace Orvix;

/// <summary>Rebuilds the player from the save, puts it on a map and takes it off again, and adds and removes brains.</summary>
public sealed class PlayerManager : Component
{
    public const int PlayerActorId = 10001;

    private const int BrainOrganId = 1;
    private const int MaxBrainsOfAKind = 4;

    public static PlayerManager I { get; private set; }

    static PlayerManager() => Statics.Join(() => I = null);

    public override void Init()
    {
        base.Init();
        I = this;
    }

    public Player RecoverPlayer(Vector2 pos)
    {
        if (Player.I == null)
            return RecoverPlayerFromData(pos);

        Player.I.ActorData.Pos = pos;
        return Player.I;
    }

    public Player RecoverPlayerFromData(Vector2 pos)
    {
        var player = (Player)ActorFactory.I.CreateActor(PlayerActorId, pos);
        Player.SetPlayer(player);
        foreach (SkillNode organ in GameData.instance.AllSkillNodes)
            organ.SetOwner(player);
        foreach (Gene gene in GameData.instance.m_GenePluggedIn)
            GeneFuncManager.Ins.RecoverGeneEffect(player, gene);

        EventHub.I.NotifyRefreshNodeCapacity(player);
        return player;
    }

    /// <summary>Wounds carry from map to map within a trial; the base heals them.</summary>
    public void AddPlayerToMap(Vector2 pos)
    {
        Player player = RecoverPlayer(pos);
        GameData save = GameData.instance;
        if (MapSceneManager.CurMap is BaseScene)
            save.CurHP = 0;
        else if (save.CurHP != 0)
            player.ActorData.HP = save.CurHP;

        EventHub.I.NotifyOnAddActor(player);
    }

    public void RemovePlayerAtLeaveScene() => ActorManager.I.RemoveActor(Player.I, ActorRemoveType.SceneClear);

    public void AddOneBrain(int seed = 0, bool tempBrain = false)
    {
        GameData save = GameData.instance;
        if (save.BrainNodes.Count(other => other.TempBrain == tempBrain) >= MaxBrainsOfAKind)
            Log.Error(tempBrain ? "error add temp brain" : "error add brain");

        int index = SkillNodeEx.GetBrainIndex(tempBrain, save);
        BrainNode brain = SkillFactory.I.CreateBrain(BrainOrganId, seed, index, tempBrain);
        save.BrainNodes.Insert(tempBrain ? save.BrainNodes.Count : brain.Index, brain);
        save.AllSkillNodes.Add(brain);
        if (Player.I != null)
            brain.SetOwner(Player.I);

        EventHub.I.NotifyAddBrain(brain);
        EventHub.I.NotifyAddNewBrain(brain);
    }

    /// <summary>Takes out the first temporary brain; its organs are the caller's to release.</summary>
    /// <returns>The brain, or null when there is none.</returns>
    public BrainNode RemoveOneTempBrain()
    {
        GameData save = GameData.instance;
        if (save.BrainNodes.Find(candidate => candidate.TempBrain) is not { } brain)
            return null;

        save.BrainNodes.Remove(brain);
        save.AllSkillNodes.Remove(brain);
        EventHub.I.NotifyRemoveBrain(brain);
        return brain;
    }
}
