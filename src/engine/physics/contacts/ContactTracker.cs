using System.Numerics;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Orvix.Engine;

/// <summary>Finds the overlaps of a step, and only then tells the scripts, which may change anything.</summary>
internal static class ContactTracker
{
    // A body that was pushed out of a wall rests just beside it, and still counts as touching.
    private const float SolidSkin = 0.01f;

    private static readonly List<Entry>[] s_ByLayer = [.. Enumerable.Range(0, 32).Select(_ => new List<Entry>())];
    private static readonly Columns[] s_Columns = [.. Enumerable.Range(0, 32).Select(_ => new Columns())];
    private static readonly KeySort<Entry> s_AlongX = new();
    private static readonly List<Contact> s_Contacts = [];
    private static readonly List<Contact> s_Telling = [];
    private static readonly Stack<Contact> s_Spare = [];
    private static readonly ContactPairs s_Pairs = new();
    private static int s_Step;
    private static int s_Ended;

    public static void Reset()
    {
        s_Contacts.Clear();
        s_Telling.Clear();
        s_Spare.Clear();
        s_Pairs.Clear();
    }

    public static void Step()
    {
        s_Step++;
        FindOverlaps();

        // One walk ends the contacts not seen in this step, in the order that they began, takes out those that are over
        // and notes those that have something to tell; two solid bodies that both heard their beginning have nothing
        // more until they part, and they make most of a crowd's contacts. Only a handler that ends a contact whose turn
        // is past leaves a second walk to take it out.
        List<Contact> contacts = s_Contacts;
        s_Telling.Clear();
        int endedBefore = s_Ended, endedHere = 0, kept = 0;
        for (int i = 0; i < contacts.Count; i++)
        {
            Contact contact = contacts[i];
            if (!contact.IsOver && contact.SeenInStep != s_Step)
            {
                End(contact);
                endedHere++;
            }

            if (Recycle(contact))
                continue;

            if (kept != i)
                contacts[kept] = contact;
            kept++;
            if (!contact.IsQuiet)
                s_Telling.Add(contact);
        }

        if (kept < contacts.Count)
            contacts.RemoveRange(kept, contacts.Count - kept);

        for (int i = 0; i < s_Telling.Count; i++)
            s_Telling[i].Report();
        s_Telling.Clear();

        if (s_Ended - endedBefore != endedHere)
            contacts.RemoveAll(static contact => Recycle(contact));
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
        {
            s_Pairs.Remove(contact);
            s_Ended++;
        }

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
                s_ByLayer[collider.SceneObject.Layer].Add(new Entry(collider, shape));
        }

        for (int layer = 0; layer < s_ByLayer.Length; layer++)
        {
            s_AlongX.Sort(s_ByLayer[layer], static entry => entry.Min.X);
            s_Columns[layer].Fill(s_ByLayer[layer]);
        }

        for (int a = 0; a < s_ByLayer.Length; a++)
        {
            for (int b = a; b < s_ByLayer.Length && s_ByLayer[a].Count > 0; b++)
            {
                if (!Physics.LayersCollide(a, b))
                    continue;

                if (a == b)
                    SweepWithin(CollectionsMarshal.AsSpan(s_ByLayer[a]), s_Columns[a]);
                else
                    SweepAcross(CollectionsMarshal.AsSpan(s_ByLayer[a]), s_Columns[a], CollectionsMarshal.AsSpan(s_ByLayer[b]), s_Columns[b]);
            }
        }

        foreach (List<Entry> layer in s_ByLayer)
            layer.Clear();
    }

    private static void SweepWithin(ReadOnlySpan<Entry> entries, Columns columns)
    {
        for (int i = 0; i < entries.Length; i++)
            TestAgainst(entries[i], entries[(i + 1)..], columns, i + 1);
    }

    private static void SweepAcross(ReadOnlySpan<Entry> left, Columns leftColumns, ReadOnlySpan<Entry> right, Columns rightColumns)
    {
        int l = 0, r = 0;
        while (l < left.Length && r < right.Length)
        {
            if (left[l].Min.X <= right[r].Min.X)
            {
                TestAgainst(left[l], right[r..], rightColumns, r);
                l++;
            }
            else
            {
                TestAgainst(right[r], left[l..], leftColumns, l);
                r++;
            }
        }
    }

    // The later entries are read a handful at a time from their layer's columns, from the first: those up to the first
    // that begins beyond this one's right edge, less those wholly above or below it, are looked at whole, in their order.
    private static void TestAgainst(in Entry entry, ReadOnlySpan<Entry> later, Columns columns, int first)
    {
        Vector128<float> right = Vector128.Create(entry.Max.X + SolidSkin);
        Vector128<float> top = Vector128.Create(entry.Max.Y + SolidSkin);
        Vector128<float> bottom = Vector128.Create(entry.Min.Y - SolidSkin);
        for (int j = 0; j < later.Length; j += Columns.Lanes)
        {
            uint present = later.Length - j >= Columns.Lanes ? (1u << Columns.Lanes) - 1 : (1u << (later.Length - j)) - 1;
            uint beyond = Vector128.GreaterThan(columns.Lefts(first + j), right).ExtractMostSignificantBits() & present;
            uint within = beyond == 0 ? present : (beyond & (0u - beyond)) - 1;
            uint apart = (Vector128.GreaterThan(columns.Bottoms(first + j), top) | Vector128.LessThan(columns.Tops(first + j), bottom))
                .ExtractMostSignificantBits();
            for (uint met = within & ~apart; met != 0; met &= met - 1)
            {
                // The same body twice also covers two colliders without one.
                ref readonly Entry other = ref later[j + BitOperations.TrailingZeroCount(met)];
                if (other.Body != entry.Body && Overlap(entry, other, entry.IsTrigger || other.IsTrigger ? 0f : SolidSkin))
                    ContactOf(entry, other).SeenInStep = s_Step;
            }

            if (beyond != 0)
                return;
        }
    }

    // Two circles, the most of a crowd, are told apart from what the entries hold, as the shapes would tell them.
    private static bool Overlap(in Entry a, in Entry b, float skin) =>
        a.Radius > 0f && b.Radius > 0f ? Shape.CirclesOverlap(a.Center, a.Radius, b.Center, b.Radius, skin) : a.Shape.Overlaps(b.Shape, skin);

    private static Contact ContactOf(in Entry a, in Entry b)
    {
        if (s_Pairs.Find(ContactPairs.KeyOf(a.Serial, b.Serial)) is Contact known)
            return known;

        Contact contact = s_Spare.TryPop(out Contact? spare) ? spare : new Contact();
        contact.Open(a.Collider, b.Collider);
        s_Pairs.Add(contact);
        s_Contacts.Add(contact);
        return contact;
    }

    // What the tests of a step read of a collider, kept beside its bounds so that a crowd's colliders and shapes are not
    // each read again for every neighbour: its number, whether it is a trigger, and the centre and radius of a circle
    // (no radius for any other shape). Nothing that the step runs changes them.
    private readonly struct Entry
    {
        public readonly Collider Collider;
        public readonly Shape Shape;
        public readonly Body? Body;
        public readonly Vector2 Min, Max, Center;
        public readonly float Radius;
        public readonly int Serial;
        public readonly bool IsTrigger;

        public Entry(Collider collider, Shape shape)
        {
            (Collider, Shape, Body, Min, Max) = (collider, shape, collider.Body, shape.Min, shape.Max);
            (Center, Radius) = shape.IsCircle ? (shape.Center, shape.Radius) : (default, 0f);
            (Serial, IsTrigger) = (collider.Serial, collider.IsTrigger);
        }
    }

    // The left edge, bottom and top of each entry of a layer in the order of its sweep, side by side, as large as the
    // layer's list has grown and a handful more, so that they grow with it and only then.
    private sealed class Columns
    {
        public const int Lanes = 4;

        private float[] m_Lefts = [];
        private float[] m_Bottoms = [];
        private float[] m_Tops = [];

        public void Fill(List<Entry> layer)
        {
            if (layer.Count == 0)
                return;

            if (m_Lefts.Length < layer.Capacity + Lanes)
                (m_Lefts, m_Bottoms, m_Tops) = (new float[layer.Capacity + Lanes], new float[layer.Capacity + Lanes], new float[layer.Capacity + Lanes]);
            for (int i = 0; i < layer.Count; i++)
                (m_Lefts[i], m_Bottoms[i], m_Tops[i]) = (layer[i].Min.X, layer[i].Min.Y, layer[i].Max.Y);
        }

        public Vector128<float> Lefts(int from) => Vector128.Create(m_Lefts.AsSpan(from));

        public Vector128<float> Bottoms(int from) => Vector128.Create(m_Bottoms.AsSpan(from));

        public Vector128<float> Tops(int from) => Vector128.Create(m_Tops.AsSpan(from));
    }
}
