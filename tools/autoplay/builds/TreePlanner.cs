/*
 * Searches for the tree with the highest damage rating for one brain, without connecting anything.
 * Plan grows a tree from each distinct root that the brain accepts and keeps the best rated, or an
 * empty plan when no root fits. Grow is greedy: Additions lists what could go into the open slots,
 * the one with the most damage for its capacity is taken, and its own slots join the list.
 */
using Flow = Orvix.Tools.BuildRating.Flow;

namespace Orvix.Tools;

/// <summary>Plans one brain's tree from loose organs: for each possible root, it keeps adding what gains most for its capacity.</summary>
internal sealed class TreePlanner(BrainNode brain, IEnumerable<SkillNode> organs)
{
    private const int CopiesWorthTrying = 3;

    /// <summary>
    /// Read once at construction, so later changes to the inventory do not reach the planner; Grow
    /// works on a copy and leaves this whole for the next root.
    /// </summary>
    private readonly SkillNode[] m_Organs =
    [
        .. organs.GroupBy(organ => organ.ID)
            .SelectMany(copies => copies.OrderByDescending(organ => organ.Affixes(true, true, true).Count()).Take(CopiesWorthTrying)),
    ];

    /// <summary>Connections, parents first, and their rating.</summary>
    public (List<Link> Links, float Rating) Plan() =>
        m_Organs.Where(root => Fits(brain, root)).DistinctBy(root => root.ID).Select(Grow).Append(([], 0f)).MaxBy(plan => plan.Item2);

    private static bool Fits(SkillNode parent, SkillNode child) => parent.CanConnect(child, 0, allowReplace: true) == ConnectCheck.Success;

    private (List<Link>, float) Grow(SkillNode root)
    {
        List<Link> links = [];
        List<Slot> slots = [.. SlotsOf(brain, Flow.FromBrain)];
        List<SkillNode> loose = [.. m_Organs];
        (float rating, int room) = (0f, brain.MaxCapacity);

        void Take(Slot slot, SkillNode organ)
        {
            (Flow below, float damage) = BuildRating.Rate(organ, slot.Flow);
            links.Add(new Link(slot.Parent, organ, slot.Index));
            slots.Remove(slot);
            slots.AddRange(SlotsOf(organ, below));
            loose.Remove(organ);
            (rating, room) = (rating + damage, room - organ.Capacity);
        }

        Take(slots[0], root);
        // The sort reads every addition before it hands out the best, so Take can then change
        // slots and loose.
        while (Additions(slots, loose, room).OrderByDescending(addition => addition.Worth).FirstOrDefault() is { Worth: > 0f } best)
        {
            Take(best.Slot, best.Organ);
            // A trigger's slots are listed only once it has been taken, so its effector has to
            // come second.
            if (best.Child != null)
                Take(slots.Find(slot => slot.Parent == best.Organ), best.Child);
        }

        return (links, rating);
    }

    private static IEnumerable<Slot> SlotsOf(SkillNode parent, Flow flow) =>
        Enumerable.Range(0, parent.MaxChildNodeCount).Select(index => new Slot(parent, index, flow));

    /// <summary>An effector for a free slot, or a trigger together with an effector under it.</summary>
    private static IEnumerable<Addition> Additions(List<Slot> slots, List<SkillNode> loose, int room)
    {
        // Slots run out too, so an organ that costs more capacity is not quite that much dearer.
        static float Worth(float damage, int capacity) => damage / (capacity + 1f);

        // Slots of one parent share its flow, and Fits tests index 0 whatever the slot, so one per
        // parent is enough.
        foreach (Slot slot in slots.DistinctBy(slot => slot.Parent))
        {
            foreach (SkillNode organ in loose.Where(organ => organ.Capacity <= room && Fits(slot.Parent, organ)))
            {
                (Flow below, float damage) = BuildRating.Rate(organ, slot.Flow);
                if (organ.SkillBigNodeType == SkillBigNodeType.Effector)
                {
                    yield return new Addition(slot, organ, null, Worth(damage, organ.Capacity));
                    continue;
                }

                // A trigger is worth what the child under it does, for the capacity of both: 40
                // damage for 3 + 1 gives 40 / 5 = 8 and loses to a lone effector with 30 for 2, at
                // 30 / 3 = 10. Without a fitting child it is not offered.
                foreach (SkillNode child in loose.Where(child => organ.Capacity + child.Capacity <= room && Fits(organ, child)))
                    yield return new Addition(slot, organ, child, Worth(BuildRating.Rate(child, below).Damage, organ.Capacity + child.Capacity));
            }
        }
    }

    public readonly record struct Link(SkillNode Parent, SkillNode Child, int Index);

    private readonly record struct Slot(SkillNode Parent, int Index, Flow Flow);

    private sealed record Addition(Slot Slot, SkillNode Organ, SkillNode? Child, float Worth);
}
