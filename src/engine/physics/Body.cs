using Quarn;

namespace Orvix.Engine;

/// <summary>
/// Lets an object move in physics steps and take part in contacts: two colliders meet only if one of them has a body.
/// Between steps the object shows a pose interpolated from the last two; the body always knows the true one.
/// </summary>
public sealed class Body : Behaviour
{
    // Both in the parent's space, so that a moving parent carries the body along.
    private Vector2 m_Current;
    private Vector2 m_Previous;
    private Vector2? m_Goal;

    /// <summary>The number it took in the physics' list of bodies as it last woke.</summary>
    internal int Listed { get; private set; }

    /// <summary>Whether its moves stop at walls and slide along them.</summary>
    public bool Blocked { get; set; }

    /// <summary>
    /// How far a blocked body steps aside, when pressed square against a wall whose end is that close, to go round it;
    /// 0 holds it there.
    /// </summary>
    public float Detour { get; set; }

    public Vector2 Position
    {
        get => SceneObject.Parent?.ToWorld(m_Current) ?? m_Current;
        set => SceneObject.Position = value;
    }

    /// <summary>Asks to be at that world point after the next step. The last request before the step wins.</summary>
    public void MovePosition(Vector2 position)
    {
        if (IsRunning)
            m_Goal = position;
    }

    protected override void OnActivated()
    {
        Physics.Bodies.Add(this);
        Listed = Physics.BodyOrder.Join();
    }

    protected override void OnDeactivated()
    {
        Physics.Bodies.RemoveJoined(this, Physics.BodyOrder, Listed);
        ShowTruePose();
        Teleported();
    }

    internal void Teleported() => (m_Current, m_Previous, m_Goal) = (SceneObject.LocalPosition, SceneObject.LocalPosition, null);

    internal void ShowTruePose() => SceneObject.Place(m_Current);

    internal void ShowBetween(float fraction)
    {
        if (m_Previous != m_Current)
            SceneObject.Place(Vector2.Lerp(m_Previous, m_Current, fraction));
    }

    internal void Step()
    {
        m_Previous = m_Current;
        if (m_Goal is not Vector2 goal)
            return;

        m_Goal = null;
        if (!float.IsFinite(goal.X + goal.Y))
            return;
        if (Blocked && SceneObject.GetInChildren<Collider>() is Collider collider)
            goal = Position + Sliding.Limit(collider, goal - Position, Detour);

        m_Current = SceneObject.Parent?.ToLocal(goal) ?? goal;
        ShowTruePose();
    }
}
