namespace Orvix;

/// <summary>
/// The machine of a monster kind, holding the values that its actions share. Its states and transitions are built once;
/// when its monster leaves the map the machine is kept, and the next monster of the kind takes it over just as a machine
/// built anew for that monster would be: not running, before its first run, every shared value as the builder sets it.
/// </summary>
public abstract class MonsterMachine() : StateMachine(string.Empty)
{
    private bool built;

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
        Bind(actor);
    }
}
