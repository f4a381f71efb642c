namespace Orvix;

/// <summary>
/// The machine of a monster kind, holding the values that its actions share. Its states and transitions are built once;
/// when its monster leaves the map the machine is kept, and the next monster of the kind takes it over just as a machine
/// built anew for that monster would be: not running, before its first run, every shared value as the builder sets it.
/// </summary>
public abstract class MonsterMachine() : StateMachine(string.Empty)
{
    private bool built;
    private Actor monster;

    /// <summary>Makes the states and transitions; their actions reach the monster only through the fields.</summary>
    protected abstract void Build();

    /// <summary>Sets every shared value for a new monster, with the builder's side effects on it, in its order.</summary>
    protected abstract void Bind(Actor actor);

    /// <summary>Drops every reference to the last monster and what was its own.</summary>
    protected internal abstract void Forget();

    /// <summary>Renames the machine for the actor, registers it at the end of the run order and binds it.</summary>
    internal void TakeOver(Actor actor, string name)
    {
        if (!built)
        {
            Build();
            Keep();
            built = true;
        }

        Renew(name);
        AIExt.SMMgr.Add(this);
        monster = actor;
        Bind(actor);
    }

    /// <summary>Drops the monster and, through <see cref="Forget"/>, all that was its own.</summary>
    internal void Leave()
    {
        monster = null;
        Forget();
    }

    /// <summary>Step 1 the monster, step 2 its data and its body, step 3 what a run reaches through the body.</summary>
    public override void Prefetch(int step)
    {
        base.Prefetch(step);
        if (monster == null)
            return;

        switch (step)
        {
            case 1:
                Quarn.Prefetch.Object(monster, 4);
                break;
            case 2:
                Quarn.Prefetch.Object(monster.ActorData, 3);
                Quarn.Prefetch.Object(monster.BoundObj, 4);
                break;
            case 3 when monster.BoundObj is { } body:
                Quarn.Prefetch.Object(body.NavAgent, 2);
                Quarn.Prefetch.Object(body.SceneObject, 2);
                Quarn.Prefetch.Object(body.ActorAnimator, 2);
                break;
        }
    }
}
