/*
 * Makes engine callbacks visible to tests as text. The hooks of Probe all go through Note, which
 * filters them, adds them to one static list and then calls Then. ProbeScript feeds animator
 * states into the same Note, while TallyScript only counts.
 */
namespace Orvix.Engine.Tests;

/// <summary>Writes down the hooks that it is told to listen for, and lets a test act inside them.</summary>
public class Probe : Behaviour
{
    [Bind(Optional = true)] public string Hears = "";

    /// <summary>
    /// Shared by all probes, so it also shows the order of events between objects.
    /// </summary>
    public static List<string> Heard { get; } = [];

    public Action<string> Then { get; set; }

    public Vector2 LastNormal { get; private set; }

    public void Note(string what)
    {
        // Only the first word is compared: with Hears "begin end", the note "begin Wall" on Root
        // is kept as "Root begin Wall", and "stay Wall" is dropped.
        if (Hears.Split(' ').Contains(what.Split(' ')[0]))
            Heard.Add($"{SceneObject.Name} {what}");
        // Called for dropped notes too, so a test can act in a hook without recording it.
        Then?.Invoke(what);
    }

    protected override void OnCreated() => Note("created");

    protected override void OnActivated() => Note("activated");

    protected override void OnFirstFrame() => Note("first");

    protected override void OnFixedStep() => Note("step");

    protected override void OnFrame() => Note("frame");

    protected override void OnLateFrame() => Note("late");

    protected override void OnDeactivated() => Note("deactivated");

    protected override void OnDestroyed() => Note("destroyed");

    protected override void OnTriggerBegin(Collider other) => Note("begin " + other.SceneObject.Name);

    protected override void OnTriggerStay(Collider other) => Note("stay " + other.SceneObject.Name);

    protected override void OnTriggerEnd(Collider other) => Note("end " + other.SceneObject.Name);

    protected override void OnCollisionBegin(Collision collision)
    {
        // Stored before the note, so Then can already read it.
        LastNormal = collision.GetContact(0).Normal;
        Note("bump " + collision.Collider.SceneObject.Name);
    }

    protected override void OnCollisionEnd(Collision collision) => Note("part " + collision.Collider.SceneObject.Name);
}

/// <summary>Passes a state's entry and exit on to the probe beside the animator.</summary>
public sealed class ProbeScript : StateScript
{
    public override void OnStateEnter(Animator animator, AnimatorStateInfo info, int layer) => Tell(animator, "enter", info);

    public override void OnStateExit(Animator animator, AnimatorStateInfo info, int layer) => Tell(animator, "exit", info);

    /// <summary>
    /// The info can only be asked whether it has a given name, so the controller's states are tried
    /// in turn. First throws if none fits, and the animator's object must carry a Probe.
    /// </summary>
    private static void Tell(Animator animator, string what, AnimatorStateInfo info) =>
        animator.SceneObject.Get<Probe>().Note($"{what} {animator.Controller.States.First(state => info.IsName(state.Name)).Name}");
}

/// <summary>A state script that keeps a count of its own.</summary>
public sealed class TallyScript : StateScript
{
    public int Entered { get; private set; }

    public override void OnStateEnter(Animator animator, AnimatorStateInfo info, int layer) => Entered++;
}
