/*
 * Reports entities, actors, bullets and beams as they enter, change and leave the battle. Adding
 * an entity or an actor raises a "before" event and then the main one within a single call.
 * Removal is split instead: the "before" notices are methods of their own, which the caller has to
 * make in the right order. Nothing is registered or destroyed here; the hub just forwards.
 */
namespace Orvix;

// Entities, actors and projectiles entering and leaving the battle.
public partial class EventHub
{
    public event Action<GameEntity> OnGameEntityAdd;
    public event Action<GameEntity> BeforeOnGameEntityAdd;
    public event Action<GameEntity> OnGameEntityRemove;
    public event Action<GameEntity> OnGameEntityUpdate;
    public event Action<ActorObj> OnActorobjRelease;
    public event Action<ShootDataWrap> OnEntityShoot;
    public event Action<Actor> OnAddActor;
    public event Action<Actor> OnBeforeAddActor;
    public event Action<ActorObj> OnAfterActorBorn;
    public event Action<Actor, ActorRemoveType> OnRemoveActor;
    public event Action<Actor, ActorRemoveType> OnBeforeRemoveActor;
    public event Action<ActorObj> OnBeforeRemoveActorObj;
    public event Action<BulletObj> OnRemoveBullet;
    public event Action<BeamEffect> OnCreateBeam;
    public event Action<BeamEffect> OnRemoveBeam;
    public event Action<Actor, bool> OnActorFreeze;
    public event Action<Actor> OnMoveSpeedChanged;
    /// <summary>
    /// The two flags are loop and then ingoreFreeze; a swap would compile.
    /// </summary>
    public event Action<Actor, string, bool, bool> OnAddActorEffect;
    public event Action<Actor[]> OnAddDinnerActor;

    public void NotifyOnGameEntityAdd(GameEntity gameEntity)
    {
        // The second event is read after the first has finished, so a handler that subscribes to
        // OnGameEntityAdd during the first stage is still called for this entity.
        BeforeOnGameEntityAdd?.Invoke(gameEntity);
        OnGameEntityAdd?.Invoke(gameEntity);
    }

    public void NotifyOnGameEntityRemove(GameEntity gameEntity) => OnGameEntityRemove?.Invoke(gameEntity);

    public void NotifyOnGameEntityUpdate(GameEntity gameEntity) => OnGameEntityUpdate?.Invoke(gameEntity);

    public void NotifyOnActorobjRelease(ActorObj gameEntity) => OnActorobjRelease?.Invoke(gameEntity);

    public void NotifyOnEntityShoot(ShootDataWrap wrap) => OnEntityShoot?.Invoke(wrap);

    /// <summary>
    /// Raises no entity event: code that adds an actor and wants both kinds of subscriber told has
    /// to call NotifyOnGameEntityAdd as well.
    /// </summary>
    public void NotifyOnAddActor(Actor actor)
    {
        OnBeforeAddActor?.Invoke(actor);
        OnAddActor?.Invoke(actor);
    }

    public void NotifyAfterActorBorn(ActorObj actor) => OnAfterActorBorn?.Invoke(actor);

    /// <summary>
    /// Doesn't raise the "before" event, so NotifyBeforeRemoveActor has to be called separately and
    /// earlier if its subscribers are to hear first.
    /// </summary>
    public void NotifyOnRemoveActor(Actor actor, ActorRemoveType reason) => OnRemoveActor?.Invoke(actor, reason);

    public void NotifyBeforeRemoveActor(Actor target, ActorRemoveType reason) => OnBeforeRemoveActor?.Invoke(target, reason);

    /// <summary>
    /// Easily mixed up with NotifyBeforeRemoveActor: this one takes an ActorObj, gives no reason
    /// and reaches a different set of subscribers.
    /// </summary>
    public void NotifyOnBeforeRemoveActor(ActorObj actor) => OnBeforeRemoveActorObj?.Invoke(actor);

    public void NotityOnRemoveBullet(BulletObj bullet) => OnRemoveBullet?.Invoke(bullet);

    public void NotityOnCreateBeam(BeamEffect beam) => OnCreateBeam?.Invoke(beam);

    public void NotityOnRemoveBeam(BeamEffect beam) => OnRemoveBeam?.Invoke(beam);

    public void NotifyOnActorFreeze(Actor actor, bool freeze) => OnActorFreeze?.Invoke(actor, freeze);

    public void NotifyOnMoveSpeedChanged(Actor actor) => OnMoveSpeedChanged?.Invoke(actor);

    public void NotifyAddActorEffect(Actor actor, string id, bool loop, bool ingoreFreeze) =>
        OnAddActorEffect?.Invoke(actor, id, loop, ingoreFreeze);

    public void NotifyAddDinnerActor(Actor[] actors) => OnAddDinnerActor?.Invoke(actors);
}
