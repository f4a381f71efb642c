/*
 * Weighs the summed cost of a brain's organs, CurCapacity, against MaxCapacity and switches the
 * brain off or on by the result. CalCapacity recounts the tree when an organ joins or leaves or a
 * refresh is asked for, while AddBrainCapacity and GeneAddCapacity move the limit; these paths end
 * in CheckCapacity, which reports to SkillNodeManager. The organ type gene is applied inside the
 * recount, as it can change both sides of the comparison.
 */
namespace Orvix;

// Every organ costs capacity; a player's brain whose organs cost more than it offers is switched off.
public partial class BrainNode
{
    /// <summary>Capacity bought in the workshop.</summary>
    public int addCapacity;

    public int geneAddCapacity;
    public int CurCapacity;

    public event Action onCapacityUpdated;

    public event Action onMaxCapacityUpdated;

    public int GetAddCapacity => addCapacity;

    public int GetGeneAddCapacity => geneAddCapacity;

    public bool CanExpandCapacity => addCapacity < GameData.BrainCapacityCanExpand;

    /// <summary>
    /// A temporary brain ignores its own fields: index 5 with a MaxBrainCount of 4 reads the limit
    /// of brain 1. If that brain is missing the limit is 0, so any positive cost exceeds it.
    /// </summary>
    public int MaxCapacity
    {
        get
        {
            if (!TempBrain)
                return GameData.InitialBrainCapacity + addCapacity + geneAddCapacity;

            if (GameData.instance?.BrainNodes.Find(brain => brain.Index == TempIndex) is { } mirrored)
                return mirrored.MaxCapacity;

            Log.Error($"临时大脑index = {Index},找不到对应的正式大脑 index = {TempIndex}");
            return 0;
        }
    }

    public void NotifyCapacityUpdated() => onCapacityUpdated?.Invoke();

    public void NotifyMaxCapacityUpdated() => onMaxCapacityUpdated?.Invoke();

    public void OnBrainCapacityChange() => CalCapacity(false);

    public void OnBrainRefreshNodeCapacity() => CalCapacity(false);

    public void ConnectChildNode(SkillNode node) => CalCapacity(true);

    public void DisConnectChildNode(SkillNode node) => CalCapacity(true);

    /// <summary>
    /// Reaching the limit exactly is allowed: with 8 bought of 10, adding 2 succeeds, while adding
    /// 3 returns false and changes nothing.
    /// </summary>
    public bool AddBrainCapacity(int c)
    {
        if (TempBrain || addCapacity + c > GameData.BrainCapacityCanExpand)
            return false;

        addCapacity += c;
        CheckCapacity();
        // The temporary brain reads its limit from this one, so its own verdict may change too.
        GameData.instance.BrainNodes.Find(brain => brain.TempBrain && brain.TempIndex == Index)?.CheckCapacity();
        AnnounceMaxCapacity();
        return true;
    }

    public void GeneAddCapacity(int c)
    {
        geneAddCapacity += c;
        CheckCapacity();
        AnnounceMaxCapacity();
    }

    /// <param name="updataCapacity">Whether the organs first recompute their own cost.</param>
    public void CalCapacity(bool updataCapacity)
    {
        if (Owner is not Player player)
            return;

        CurCapacity = 0;
        List<SkillNode> organs = [];
        this.ForeachNodeFromChild(organs.Add, false);
        // Must come before the sum, since a changed gene flag makes an organ recompute the
        // Capacity added below.
        ApplyOrganTypeGene(player, organs);
        foreach (SkillNode organ in organs)
        {
            if (updataCapacity)
                organ.CapacityComponent?.OnRefreshNodeCapacity(Owner);
            CurCapacity += organ.Capacity;
        }

        EventHub.I.NotifyBrainCapacityUpdated(this);
        CheckCapacity();
    }

    /// <summary>
    /// The flag makes repeated calls harmless: a bonus of 5 is added once and taken back once. The
    /// amount removed is the one passed in, so it must match what was added.
    /// </summary>
    public void SetOrganGeneEffect(bool effect, SkillNode node, int brainValue)
    {
        if (node.OrganGeneEffect == effect)
            return;

        node.OrganGeneEffect = effect;
        if (node == this)
            GeneAddCapacity(effect ? brainValue : -brainValue);
        else
            node.CapacityComponent?.OnRefreshNodeCapacity(Owner);
    }

    public void CheckCapacity()
    {
        if (MaxCapacity < CurCapacity)
            SkillNodeManager.I.BrainUneffect(this, BrainUnEffectReason.BrainNodeCapacityLimit, true);
        else
            SkillNodeManager.I.BrainReEffect(this, BrainUnEffectReason.BrainNodeCapacityLimit, true);
    }

    /// <summary>Under that gene, repeated organs cost extra, and a brain without any gains capacity.</summary>
    private void ApplyOrganTypeGene(Player player, List<SkillNode> organs)
    {
        // Ids 7, 7, 9 give the set {7}, and both organs with 7 are flagged, the first included.
        // Without the gene the set stays empty, which clears flags set earlier.
        HashSet<int> repeated = [];
        if (player.OrganTypeBrain)
        {
            HashSet<int> seen = [];
            repeated.UnionWith(organs.Select(organ => organ.Csv.basic_id).Where(id => !seen.Add(id)));
        }

        foreach (SkillNode organ in organs)
            SetOrganGeneEffect(repeated.Contains(organ.Csv.basic_id), organ, player.OrganTypeBrainCapacityAdd);
        SetOrganGeneEffect(player.OrganTypeBrain && repeated.Count == 0, this, player.OrganTypeBrainCapacityAdd);
    }

    private void AnnounceMaxCapacity()
    {
        EventHub.I.NotifyBrainCapacityUpdated(this);
        EventHub.I.NotifyBrainMaxCapacityChange(this);
    }
}
