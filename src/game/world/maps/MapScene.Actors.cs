/*
 * Takes an actor through its stages on the map, each with its own list. OnAddActor announces it
 * and may hold it in PreBornActors while a warning plays; AddActorFunc then gives it a pooled
 * object, which waits in BorningActorObjs until OnAfterActorBorn puts it in play. OnRemoveActor
 * moves the object to RemoveClearingActorobjs, where it stays until it is released. ActorAll spans
 * the stages up to removal, so each way out has to call LeaveAll. ClearActors empties the stages
 * one after another.
 */
using System.Globalization;

namespace Orvix;

public partial class MapScene
{
    /// <summary>Objects taken out of play that still show their death.</summary>
    public List<ActorObj> RemoveClearingActorobjs = [];

    /// <summary>Actors whose born effect has yet to create their object.</summary>
    public List<Actor> PreBornActors = [];

    /// <summary>Objects that are playing their birth.</summary>
    public List<ActorObj> BorningActorObjs = [];

    /// <summary>Objects in play, by their actor's unique id.</summary>
    public Dictionary<int, ActorObj> m_ActorDics { get; } = [];

    /// <summary>Objects in play, in the order their birth ended.</summary>
    public List<ActorObj> ActorObjs { get; } = [];

    /// <summary>The objects in play, filed by where their boxes lie.</summary>
    public ActorGrid ActorGrid { get; } = new();

    /// <summary>Every actor from its announcement to its removal.</summary>
    public List<Actor> ActorAll { get; } = [];

    // Where each entry of the two long lists stands, so that a death is found in them without a walk.
    private readonly JoinOrder m_ObjsOrder = new();
    private readonly JoinOrder m_AllOrder = new();
    /// <summary>
    /// Only rises, so the numbers it gives out follow the order of ActorAll; the first actor gets
    /// 1.
    /// </summary>
    private int m_Announced;

    /// <summary>
    /// Also finds an object that is still being born, but gives null for an actor whose warning is
    /// playing, as it has no object yet.
    /// </summary>
    public ActorObj GetActorObj(Actor actor) => GetActorObj(actor.ActorData.UID, true);

    /// <summary>
    /// Looks among the objects in play by key and walks the short birth list only on a miss. A
    /// failed lookup leaves inPlay null, so the first return also covers "not found" when births
    /// are not wanted.
    /// </summary>
    public ActorObj GetActorObj(int id, bool containBorning)
    {
        if (m_ActorDics.TryGetValue(id, out ActorObj inPlay) || !containBorning)
            return inPlay;

        foreach (ActorObj borning in BorningActorObjs)
        {
            if (borning.Actor.ActorData.UID == id)
                return borning;
        }

        return null;
    }

    /// <summary>
    /// Moves the object from the birth list to the collections of objects in play. A UID that is
    /// already in play makes the dictionary throw. The MapJoined recorded at the end is the number
    /// by which TakeOutOfPlay later finds the entry.
    /// </summary>
    public void OnAfterActorBorn(ActorObj actorObj)
    {
        BorningActorObjs.RemoveSame(actorObj);
        m_ActorDics.Add(actorObj.Actor.ActorData.UID, actorObj);
        ActorObjs.Add(actorObj);
        ActorGrid.Add(actorObj);
        MapSceneData.AddActor(actorObj.Actor);
        m_ObjsOrder.Joined(actorObj.Actor.MapJoined);
    }

    public void ClearActors(bool clearPlayer, bool playDeathEffect)
    {
        ActorManager actors = GameCore.I.Get<ActorManager>();
        ActorRemoveType reason = playDeathEffect ? ActorRemoveType.SceneClearWithPlayDeathEffect : ActorRemoveType.SceneClear;

        // Removing one actor can remove others, such as its summons, so each pass walks a copy.
        foreach (ActorObj obj in ActorObjs.ToArray())
        {
            // The copy may still hold an object that fell with an earlier one, so the live list is
            // asked again before removal.
            if ((clearPlayer || obj is not PlayerObject) && ActorObjs.Contains(obj))
                actors.RemoveActor(obj.Actor, reason);
        }

        foreach (Actor actor in PreBornActors.ToArray())
        {
            if (clearPlayer || actor is not Player)
                CancelBornEffect(actor);
        }

        foreach (ActorObj obj in BorningActorObjs.ToArray())
        {
            if (clearPlayer || obj is not PlayerObject)
                CancelBirth(obj);
        }

        foreach (ActorObj obj in RemoveClearingActorobjs.ToArray())
        {
            // This also covers objects that the first loop has just sent here. With the effect
            // they are only unpaused and leave the list through OnActorobjRelease; without it they
            // go back to the pool now, a dying player's object included.
            if (playDeathEffect)
                obj.ActorAnimator.Pause(false);
            else
                obj.ReleaseToPool();
        }
    }

    protected static void AttachPlayerComponents(PlayerObject player)
    {
        player.SetPropertyComponent(new ColliderDamageComponent());
        player.SetPropertyComponent(new AfterDamageGhostComponent { Skill = Skill.EmptySkill });
    }

    protected virtual void OnRemoveActor(Actor actor, ActorRemoveType reason)
    {
        // One removed while its warning plays has no object yet; the warning ends with it.
        ActorObj obj = GetActorObj(actor);
        // Three cases: an object exists, only a warning exists, or neither does, which is logged
        // as a repeated removal. The clean-up below runs in each of them.
        if (obj != null)
            EventHub.I.NotifyOnBeforeRemoveActor(obj);
        else if (PreBornActors.RemoveSame(actor))
            EventHub.I.NotifyOnClearPreBornActor(actor);
        else
            Log.Error("--- actor repeat remove " + actor.name + " - " + actor.Csv.name);

        AIExt.StopAI(actor);
        NormalSkillAI.StopSkilAI(actor);
        if (obj != null)
            TakeOutOfPlay(obj, reason);

        m_ActorDics.Remove(actor.ActorData.UID);
        MapSceneData.RemoveActor(actor);
        LeaveAll(actor);
    }

    /// <summary>
    /// The actor's class decides before its summon_type does, so a Player or Boss never reaches the
    /// switch. The object is only chosen here; AddActorFunc places it and starts its birth.
    /// </summary>
    private static ActorObj TakeObjectFor(Actor actor)
    {
        string template = CsvManager.Instance.GetCsvGameEntity(actor.Csv.entity_id).prefabs_name;
        if (actor is Player player)
            return TakePlayerObject(player, template);
        if (actor is Boss)
            return TakeBossObject(actor, template);

        switch (actor.Csv.summon_type)
        {
            case SummonType.Trap:
                return GroupObjectPool<Offspring>.I.Get(template);
            case SummonType.Spore:
                HatchSeed seed = GroupObjectPool<HatchSeed>.I.Get(template);
                seed.Init(actor.SummonerSKill, actor.Summoner);
                return seed;
            default:
                return GroupObjectPool<ActorObj>.I.Get(template);
        }
    }

    /// <summary>
    /// CurPlayerObj is set as soon as the object is taken, so the player can be found through it
    /// while still being born.
    /// </summary>
    private static PlayerObject TakePlayerObject(Player player, string template)
    {
        PlayerObject obj = GroupObjectPool<PlayerObject>.I.Get(template);
        Player.SetPlayer(player);
        obj.SetActor(player);
        CurPlayerObj = obj;
        AttachPlayerComponents(obj);
        return obj;
    }

    private static BossObj TakeBossObject(Actor boss, string template)
    {
        BossObj obj = GroupObjectPool<BossObj>.I.Get(template);
        // A boss without a part id gets no part. With one, object and part are linked both ways,
        // as each refers to the other.
        if (!string.IsNullOrEmpty(boss.Csv.boss_partid))
        {
            BossPart part = AssetManager.LoadBossPart(boss.Csv.boss_partid, true, null).Get<BossPart>();
            part.SceneObject.Position = boss.ActorData.Pos;
            part.Boss = obj;
            obj.BossPart = part;
        }

        return obj;
    }

    /// <summary>
    /// Size 0 means no shadow, and an object without a bottom, a "shadow" child or a sprite
    /// renderer is left alone. The sprite is named by the enum's number, so a size of value 2 loads
    /// "2".
    /// </summary>
    private static void SetShadow(ActorObj obj, ActorSize size)
    {
        if (size == 0 || obj.BottomTrans?.Find("shadow")?.Get<SpriteRenderer>() is not { } shadow)
            return;

        shadow.Sprite = AssetManager.LoadActorShadow(((int)size).ToString(CultureInfo.InvariantCulture), obj.SceneObject);
        obj.ShadowSR = shadow;
    }

    // What a birth's warning hands its actor to when it ends, made once for the map.
    private Action<Actor> m_AddActorFunc;

    /// <summary>
    /// Without a born effect the object is made inside this call, so handlers of
    /// NotifyOnGameEntityAdd run before the actor is on ActorAll.
    /// </summary>
    private void OnAddActor(Actor actor)
    {
        if (string.IsNullOrEmpty(actor.Csv.born_effect))
        {
            AddActorFunc(actor);
        }
        else
        {
            PreBornEffect effect = GroupObjectPool<PreBornEffect>.I.Get(actor.Csv.born_effect);
            PreBornActors.Add(actor);
            effect.SetActor(actor, m_AddActorFunc ??= AddActorFunc);
        }

        ActorAll.Add(actor);
        // Appending and numbering must stay together: RemoveJoined looks the actor up by this
        // number, which has to agree with its place in the list.
        actor.MapAnnounced = ++m_Announced;
        m_AllOrder.Joined(actor.MapAnnounced);
    }

    private void LeaveAll(Actor actor) => ActorAll.RemoveJoined(actor, m_AllOrder, actor.MapAnnounced);

    private void AddActorFunc(Actor actor)
    {
        ActorObj obj = TakeObjectFor(actor);
        obj.CreateSkill = actor.SummonerSKill;
        actor.TakeNameOfData();
        obj.SetActor(actor);
        // Has to precede SetPos, as it may replace the position that the object is placed from.
        if (actor.Csv.use_summon_point)
            MoveToSummonPoint(actor);

        // Shifts the object so that its foot, not its pivot, stands on the actor's position: for
        // Pos (4, 2) and a bottom at (0, -0.5), the object goes to (4, 2.5). Bosses and objects
        // without a bottom use the pivot.
        Vector2 bottom = obj is BossObj || obj.BottomTrans == null ? Vector2.Zero : obj.BottomTrans.LocalPosition;
        obj.SetPos(actor.ActorData.Pos - bottom);
        obj.SceneObject.Up = actor.ActorData.BornDir;
        obj.Sender = actor;
        obj.SetMap(this);
        SetShadow(obj, actor.Csv.size);

        // The lists change before Born, because OnAfterActorBorn expects to take the object out of
        // BorningActorObjs when the birth ends.
        PreBornActors.RemoveSame(actor);
        BorningActorObjs.Add(obj);
        obj.Born();
        EventHub.I.NotifyOnGameEntityAdd(obj);
    }

    /// <summary>
    /// If the summoner or its point is missing, the error is logged and the actor keeps the
    /// position it came with.
    /// </summary>
    private void MoveToSummonPoint(Actor actor)
    {
        if (actor.Summoner == null)
            Log.Error($"error use_summon_point null summoner {actor.Csv.id} ");
        else if (GetActorObj(actor.Summoner)?.Summon_point is { } point)
            actor.ActorData.Pos = point.Position;
        else
            Log.Error($"null Summon_point {actor.Summoner.Csv.id}");
    }

    private void TakeOutOfPlay(ActorObj obj, ActorRemoveType reason)
    {
        var battle = this as BattleScene;
        obj.RemoveSkillComponent();
        battle?.NavMeshManager.PauseActorNav(obj);
        if (obj == CurPlayerObj)
            CurPlayerObj = null;
        ActorObjs.RemoveJoined(obj, m_ObjsOrder, obj.Actor.MapJoined);
        ActorGrid.Remove(obj);
        BorningActorObjs.RemoveSame(obj);
        // Listed before its death starts, so that a release during Death finds the entry to
        // remove.
        RemoveClearingActorobjs.Add(obj);

        // Only a boss on a BattleScene takes the longer way through BossDeath; a boss on another
        // map dies like other actors.
        if (obj is not BossObj boss || battle == null)
        {
            obj.Death(reason);
            return;
        }

        battle.BossDeath(boss, reason);
        // Such a boss's death also ends the player's death ring. The flag is cleared before the
        // event, so handlers already see it as over.
        if (Player.I is { DeathRingEffecting: true } player)
        {
            player.DeathRingEffecting = false;
            EventHub.I.NotifyRemoveDeathRing();
        }
    }

    /// <summary>
    /// The actor has no object to kill, so it is struck from the lists and discarded instead of
    /// going through OnRemoveActor.
    /// </summary>
    private void CancelBornEffect(Actor actor)
    {
        EventHub.I.NotifyOnClearPreBornActor(actor);
        LeaveAll(actor);
        PreBornActors.RemoveSame(actor);
        GameCore.I.Get<ActorManager>().DiscardUnborn(actor);
    }

    private void CancelBirth(ActorObj obj)
    {
        if (obj == CurPlayerObj)
            CurPlayerObj = null;
        // Read before the release, since an object back in the pool may no longer hold its actor.
        Actor actor = obj.Actor;
        LeaveAll(actor);
        obj.ReleaseToPool();
        BorningActorObjs.RemoveSame(obj);
        GameCore.I.Get<ActorManager>().DiscardUnborn(actor);
    }

    private void OnActorobjRelease(ActorObj obj) => RemoveClearingActorobjs.RemoveSame(obj);
}
