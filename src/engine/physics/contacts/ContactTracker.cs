using System.Runtime.InteropServices;

namespace Orvix.Engine;

/// <summary>Finds the overlaps of a step, and only then tells the scripts, which may change anything.</summary>
internal static class ContactTracker
{
    // A body that was pushed out of a wall rests just beside it, and still counts as touching.
    private const float SolidSkin = 0.01f;

    private static readonly List<Entry>[] s_ByLayer = [.. Enumerable.Range(0, 32).Select(_ => new List<Entry>())];
    private static readonly KeySort<Entry> s_AlongX = new();
    private static readonly List<Contact> s_Contacts = [];
    private static readonly Stack<Contact> s_Spare = [];
    private static readonly ContactPairs s_Pairs = new();
    private static int s_Step;

    public static void Reset()
    {
        s_Contacts.Clear();
        s_Spare.Clear();
        s_Pairs.Clear();
    }

    public static void Step()
    {
        s_Step++;
        FindOverlaps();

        foreach (Contact contact in s_Contacts)
        {
            if (contact.SeenInStep != s_Step)
                End(contact);
        }

        foreach (Contact contact in s_Contacts)
            contact.Report();
        s_Contacts.RemoveAll(static contact => Recycle(contact));
    }

    public static void EndAll(Collider collider)
    {
        while (collider.FirstContact is Contact first)
            End(first);
    }

    // Leaves the pairs before anyone hears of it, as it leaves the chains of both sides.
    private static void End(Contact contact)
    {
        if (!contact.IsOver)
            s_Pairs.Remove(contact);
        contact.End();
    }

    private static bool Recycle(Contact contact)
    {
        if (!contact.IsOver)
            return false;

        contact.Forget();
        s_Spare.Push(contact);
        return true;
    }

    // Each layer is sorted along x and swept only against the layers that it meets, so that stacked bullets cost nothing.
    private static void FindOverlaps()
    {
        foreach (Collider collider in Physics.Colliders)
        {
            if (collider.FreshShape is { IsEmpty: false } shape)
                s_ByLayer[collider.SceneObject.Layer].Add(new Entry(collider, shape, collider.Body, shape.Min, shape.Max));
        }

        foreach (List<Entry> layer in s_ByLayer)
            s_AlongX.Sort(layer, static entry => entry.Min.X);

        for (int a = 0; a < s_ByLayer.Length; a++)
        {
            for (int b = a; b < s_ByLayer.Length && s_ByLayer[a].Count > 0; b++)
            {
                if (!Physics.LayersCollide(a, b))
                    continue;

                if (a == b)
                    SweepWithin(CollectionsMarshal.AsSpan(s_ByLayer[a]));
                else
                    SweepAcross(CollectionsMarshal.AsSpan(s_ByLayer[a]), CollectionsMarshal.AsSpan(s_ByLayer[b]));
            }
        }

        foreach (List<Entry> layer in s_ByLayer)
            layer.Clear();
    }

    private static void SweepWithin(ReadOnlySpan<Entry> entries)
    {
        for (int i = 0; i < entries.Length; i++)
            TestAgainst(entries[i], entries[(i + 1)..]);
    }

    private static void SweepAcross(ReadOnlySpan<Entry> left, ReadOnlySpan<Entry> right)
    {
        while (!left.IsEmpty && !right.IsEmpty)
        {
            if (left[0].Min.X <= right[0].Min.X)
            {
                TestAgainst(left[0], right);
                left = left[1..];
            }
            else
            {
                TestAgainst(right[0], left);
                right = right[1..];
            }
        }
    }

    private static void TestAgainst(in Entry entry, ReadOnlySpan<Entry> later)
    {
        foreach (ref readonly Entry other in later)
        {
            if (other.Min.X > entry.Max.X + SolidSkin)
                return;

            // The same body twice also covers two colliders without one.
            if (other.Min.Y > entry.Max.Y + SolidSkin || other.Max.Y < entry.Min.Y - SolidSkin || other.Body == entry.Body)
                continue;
            if (entry.Shape.Overlaps(other.Shape, entry.Collider.IsTrigger || other.Collider.IsTrigger ? 0f : SolidSkin))
                ContactOf(entry.Collider, other.Collider).SeenInStep = s_Step;
        }
    }

    private static Contact ContactOf(Collider a, Collider b)
    {
        if (s_Pairs.Find(a, b) is Contact known)
            return known;

        Contact contact = s_Spare.TryPop(out Contact? spare) ? spare : new Contact();
        contact.Open(a, b);
        s_Pairs.Add(contact);
        s_Contacts.Add(contact);
        return contact;
    }

    private readonly record struct Entry(Collider Collider, Shape Shape, Body? Body, Vector2 Min, Vector2 Max);
}
