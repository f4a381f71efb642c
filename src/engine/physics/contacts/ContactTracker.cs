using System.Numerics;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Orvix.Engine;

/// <summary>Finds the overlaps of a step, and only then tells the scripts, which may change anything.</summary>
internal static class ContactTracker
{
    // A body that was pushed out of a wall rests just beside it, and still counts as touching.
    private const float SolidSkin = 0.01f;
    private const int FirstNumbers = 256;

    private static readonly List<Entry>[] s_ByLayer = [.. Enumerable.Range(0, 32).Select(_ => new List<Entry>())];
    private static readonly Columns[] s_Columns = [.. Enumerable.Range(0, 32).Select(_ => new Columns())];
    private static readonly KeySort<Entry> s_AlongX = new();

    // Each contact has a number for good, and what a step reads of it, whether it was seen, is over or has nothing to
    // tell, is kept under that number side by side with the others'; the order that the contacts began in is a list of
    // numbers. So a contact found again, or walked past with nothing to tell (most of a crowd's), reads no object of its own.
    private static Contact[] s_ByNumber = [];
    private static State[] s_States = [];
    private static int[] s_Order = [];
    private static int[] s_Free = [];
    private static int s_Numbered, s_Ordered, s_Freed;
    private static readonly List<Contact> s_Telling = [];
    private static readonly ContactPairs s_Pairs = new();
    private static int s_Step;
    private static int s_Ended;

    public static void Reset()
    {
        (s_ByNumber, s_States, s_Order, s_Free) = (new Contact[FirstNumbers], new State[FirstNumbers], new int[FirstNumbers], new int[FirstNumbers]);
        (s_Numbered, s_Ordered, s_Freed) = (0, 0, 0);
        s_Telling.Clear();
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
        int[] order = s_Order;
        s_Telling.Clear();
        int endedBefore = s_Ended, endedHere = 0, kept = 0;
        for (int i = 0; i < s_Ordered; i++)
        {
            int number = order[i];
            ref State state = ref s_States[number];
            if (!state.IsOver && state.SeenInStep != s_Step)
            {
                End(s_ByNumber[number]);
                endedHere++;
            }

            if (state.IsOver)
            {
                Recycle(number);
                continue;
            }

            order[kept++] = number;
            if (!state.IsQuiet)
                s_Telling.Add(s_ByNumber[number]);
        }

        s_Ordered = kept;
        for (int i = 0; i < s_Telling.Count; i++)
        {
            Contact contact = s_Telling[i];
            contact.Report();
            s_States[contact.Number].IsQuiet = contact.IsQuiet;
        }

        s_Telling.Clear();
        if (s_Ended - endedBefore != endedHere)
            TakeOutTheOver();
    }

    public static void EndAll(Collider collider)
    {
        while (collider.FirstContact is Contact first)
            End(first);
    }

    // Leaves the pairs before anyone hears of it, as it leaves the chains of both sides. A contact left from before the
    // last reset only ends: its number now belongs to another.
    private static void End(Contact contact)
    {
        if (!contact.IsOver && contact.Number < s_Numbered && s_ByNumber[contact.Number] == contact)
        {
            s_Pairs.Remove(ContactPairs.KeyOf(contact.First.Serial, contact.Second.Serial));
            s_States[contact.Number].IsOver = true;
            s_Ended++;
        }

        contact.End();
    }

    private static void TakeOutTheOver()
    {
        int kept = 0;
        for (int i = 0; i < s_Ordered; i++)
        {
            int number = s_Order[i];
            if (s_States[number].IsOver)
                Recycle(number);
            else
                s_Order[kept++] = number;
        }

        s_Ordered = kept;
    }

    private static void Recycle(int number)
    {
        s_ByNumber[number].Forget();
        s_Free[s_Freed++] = number;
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
                    See(entry, other);
            }

            if (beyond != 0)
                return;
        }
    }

    // Two circles, the most of a crowd, are told apart from what the entries hold, as the shapes would tell them.
    private static bool Overlap(in Entry a, in Entry b, float skin) =>
        a.Radius > 0f && b.Radius > 0f ? Shape.CirclesOverlap(a.Center, a.Radius, b.Center, b.Radius, skin) : a.Shape.Overlaps(b.Shape, skin);

    private static void See(in Entry a, in Entry b)
    {
        long key = ContactPairs.KeyOf(a.Serial, b.Serial);
        int number = s_Pairs.Find(key);
        if (number < 0)
            number = Open(a.Collider, b.Collider, key);
        s_States[number].SeenInStep = s_Step;
    }

    private static int Open(Collider first, Collider second, long key)
    {
        int number = s_Freed > 0 ? s_Free[--s_Freed] : Number();
        Contact contact = s_ByNumber[number] ??= new Contact(number);
        contact.Open(first, second);
        s_States[number] = default;
        s_Pairs.Add(key, number);
        s_Order[s_Ordered++] = number;
        return number;
    }

    // A number never used before. A number is in the order at most once, from its opening until it is taken out, and
    // in the free list only after that, so each list can hold every number there is.
    private static int Number()
    {
        if (s_Numbered == s_ByNumber.Length)
        {
            int length = Math.Max(FirstNumbers, 2 * s_Numbered);
            Array.Resize(ref s_ByNumber, length);
            Array.Resize(ref s_States, length);
            Array.Resize(ref s_Order, length);
            Array.Resize(ref s_Free, length);
        }

        return s_Numbered++;
    }

    // What a step reads of a contact: the last step in which its two overlapped, and whether it is over or has nothing
    // to tell (as the contact says once it has told; a new one has its beginning to tell).
    private struct State
    {
        public int SeenInStep;
        public bool IsOver;
        public bool IsQuiet;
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
