namespace Orvix.Engine;

/// <summary>
/// Two colliders that overlap. Each side hears an end only if it heard the beginning. A contact keeps its number for
/// good, and is opened again under it once it is over; the step's state of each number is kept by the tracker.
/// </summary>
internal sealed class Contact(int number)
{
    private bool m_IsTrigger;
    private bool m_FirstKnows;
    private bool m_SecondKnows;
    private Contact? m_NextOfFirst;
    private Contact? m_PreviousOfFirst;
    private Contact? m_NextOfSecond;
    private Contact? m_PreviousOfSecond;

    public Collider First { get; private set; } = null!;
    public Collider Second { get; private set; } = null!;
    public bool IsOver { get; private set; }

    public int Number { get; } = number;

    /// <summary>Whether a report would tell nothing: both sides of two solids have heard the beginning, and no script hears them stay.</summary>
    public bool IsQuiet => IsOver || (!m_IsTrigger && m_FirstKnows && m_SecondKnows);

    public void Open(Collider first, Collider second)
    {
        (First, Second, IsOver) = (first, second, false);
        (m_IsTrigger, m_FirstKnows, m_SecondKnows) = (first.IsTrigger || second.IsTrigger, false, false);
        Join(first);
        Join(second);
    }

    /// <summary>The contact of the same collider that began after this one.</summary>
    public Contact? NextOf(Collider side) => Next(side);

    public void Report()
    {
        Report(ref m_FirstKnows, First, Second);
        Report(ref m_SecondKnows, Second, First);
    }

    public void End()
    {
        if (IsOver)
            return;

        IsOver = true;
        Leave(First);
        Leave(Second);
        if (m_FirstKnows)
            Tell(ContactPhase.End, First, Second);
        if (m_SecondKnows)
            Tell(ContactPhase.End, Second, First);
    }

    /// <summary>Lets go of both colliders of a contact that is over, so that a spare one keeps nothing of its last map.</summary>
    public void Forget()
    {
        if (IsOver)
            (First, Second) = (null!, null!);
    }

    private ref Contact? Next(Collider side) => ref side == First ? ref m_NextOfFirst : ref m_NextOfSecond;

    private ref Contact? Previous(Collider side) => ref side == First ? ref m_PreviousOfFirst : ref m_PreviousOfSecond;

    private void Join(Collider side)
    {
        (Previous(side), Next(side)) = (side.LastContact, null);
        if (side.LastContact is Contact last)
            last.Next(side) = this;
        else
            side.FirstContact = this;
        side.LastContact = this;
    }

    private void Leave(Collider side)
    {
        (Contact? previous, Contact? next) = (Previous(side), Next(side));
        if (previous is not null)
            previous.Next(side) = next;
        else
            side.FirstContact = next;
        if (next is not null)
            next.Previous(side) = previous;
        else
            side.LastContact = previous;
        (Previous(side), Next(side)) = (null, null);
    }

    private void Report(ref bool knows, Collider own, Collider other)
    {
        if (IsOver)
            return;

        ContactPhase phase = knows ? ContactPhase.Stay : ContactPhase.Begin;
        knows = true;
        Tell(phase, own, other);
    }

    private void Tell(ContactPhase phase, Collider own, Collider other)
    {
        // Two solid bodies pressed together make most of a crowd's contacts, and no script hears them stay.
        if (phase == ContactPhase.Stay && !m_IsTrigger)
            return;

        Tell(own.SceneObject, phase, new Collision(own, other));
        if (own.Body is Body body && body.SceneObject != own.SceneObject)
            Tell(body.SceneObject, phase, new Collision(own, other));
    }

    private void Tell(SceneObject hearer, ContactPhase phase, Collision collision)
    {
        if (phase == ContactPhase.Stay && !hearer.HearsTriggerStay)
            return;

        List<Behaviour> behaviours = hearer.Behaviours;
        for (int i = 0; i < behaviours.Count && (phase == ContactPhase.End || !IsOver); i++)
        {
            if (behaviours[i] is { Traits.IsEnginePart: false, IsCreated: true, IsDestroyed: false } script && Hears(script.Traits, phase))
                script.HearContact(phase, m_IsTrigger, collision);
        }
    }

    // A stay comes in every step of every overlap, and most scripts leave it to the empty hook; only triggers have one.
    private bool Hears(BehaviourType traits, ContactPhase phase) =>
        phase != ContactPhase.Stay || (m_IsTrigger && traits.HearsTriggerStay);
}
