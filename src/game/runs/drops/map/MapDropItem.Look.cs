/*
 * Picks the sprites, animator and collider size that a map drop shows for its data. SetData runs
 * ShowLook after it has stored Data and restored the collider radius. ShowLook first resets the
 * shared renderers, because one pooled object serves different kinds of drop in turn, and then
 * fills in only what the present kind needs. It leaves two results for the rest of the class: SRs,
 * whose sorting order OnUpdate rewrites, and hasAni, by which DeathAni decides whether there is an
 * animation to wait for.
 */
namespace Orvix;

public partial class MapDropItem
{
    /// <summary>
    /// Emptied and refilled at each ShowLook, so that a reused object does not gather the same
    /// renderers twice.
    /// </summary>
    private readonly List<SpriteRenderer> SRs = [];

    [Bind] private SpriteRenderer OrganSR;
    [Bind] private SpriteRenderer GeneSR;
    [Bind] private SpriteRenderer PotionSR;
    [Bind] private SpriteRenderer LabPointSR;
    [Bind] private SpriteRenderer ReactorSR;
    [Bind] private SpriteRenderer GeneRandomOrgenSR1;
    [Bind] private SpriteRenderer GeneRandomOrgenSRBG1;
    [Bind] private SpriteRenderer GeneRandomOrgenSR2;
    [Bind] private SpriteRenderer GeneRandomOrgenSRBG2;
    [Bind] private SpriteRenderer GeneofPhinexBGSR;
    [Bind] private SpriteRenderer GeneofPhinexBSR;
    [Bind] private SpriteRenderer GeneTagIconMarkLeft;
    [Bind] private SpriteRenderer GeneTagIconBgLeft;
    [Bind] private SpriteRenderer GeneTagIconMarkRight;
    [Bind] private SpriteRenderer GeneTagIconBgRight;
    [Bind] private SceneObject GeneRandomObj;
    [Bind] private SceneObject GeneofPhinexObj;
    [Bind] private SceneObject MoveAniPart;
    [Bind] private Animator ResAnimator;
    [Bind] private Animator LightAnimator;

    // The counts from which a heap of a resource looks one size bigger.
    [Bind(Optional = true)] private int[] CellSize = [10, 50];
    [Bind(Optional = true)] private int[] GeneFragmentSize = [10, 50];
    [Bind(Optional = true)] private int[] BatterySize = [10, 50];
    /// <summary>
    /// With no thresholds the loop in ShowHeap stops at once, which keeps a heap at size 1 whatever
    /// its count.
    /// </summary>
    [Bind(Optional = true)] private int[] TicketSize = [];
    /// <summary>
    /// Added to 1 before multiplying: 0.6 gives cells a pick-up radius 1.6 times the normal one.
    /// </summary>
    [Bind(Optional = true)] private float CellRangeAddScale = 0.6f;
    private Animator MoveAni;
    /// <summary>
    /// True when ResAnimator draws the drop and will play its death state; cleared again on
    /// release.
    /// </summary>
    private bool hasAni;

    private void ShowLook()
    {
        ItemType type = Data.ItemType;
        // Lab points and reactors are left out because they use a sprite of their own, with the
        // light and movement parts, in place of the heap animator.
        hasAni = Data is ResourceDrop and not (LabPointDrop or ReactorDrop);
        OrganSR.SetShown(type == ItemType.Organ);
        GeneSR.SetShown(type == ItemType.Gene);
        PotionSR.SetShown(type == ItemType.Potion);
        LabPointSR.SetShown(type == ItemType.LabPoint);
        ReactorSR.SetShown(type == ItemType.Reactor);
        ResAnimator.SetShown(hasAni);
        LightAnimator.SetShown(!hasAni);
        MoveAniPart.SetActive(!hasAni);
        // The gene extras go off for every drop, since ShowGene only ever turns them on and a
        // reused object could still carry those of an earlier gene.
        GeneRandomObj.SetActive(false);
        GeneofPhinexObj.SetActive(false);
        ShowGeneTags(false);
        SRs.Clear();
        SRs.AddRange([OrganSR, GeneSR, PotionSR, LabPointSR, ReactorSR]);

        // LabPointDrop and ReactorDrop must stay above ResourceDrop, whose case would otherwise
        // take them if they derive from it, as the test for hasAni implies.
        switch (Data)
        {
            case OrganDrop organ:
                OrganSR.Sprite = AssetManager.LoadSkillIcon(organ.Item.Csv.icon, SceneObject);
                if (OrganSR.Sprite == null)
                    Log.Info("miss sprite organ id =" + organ.Item);
                break;
            case GeneDrop gene:
                ShowGene(gene.Item);
                break;
            case PotionDrop potion:
                PotionSR.Sprite = AssetManager.LoadPotionIcon(CsvManager.Instance.GetCsvPotion(potion.ID).icon, SceneObject);
                break;
            case LabPointDrop points:
                if (CsvManager.Instance.GetCsvArea(points.ID) is { } area)
                    LabPointSR.Sprite = AssetManager.LoadLabPointIcon(area.point_icon, SceneObject);
                break;
            case ReactorDrop:
                EventHub.I.NotifyShowDropScreenEdgTips(SceneObject, EnumScreenEdgeType.TaskItem);
                break;
            case ResourceDrop resource:
                ShowHeap(resource);
                break;
        }
    }

    private void ShowHeap(ResourceDrop resource)
    {
        (string stem, int[] thresholds) = resource.ItemType switch
        {
            ItemType.Cell => ("cellx", CellSize),
            ItemType.GeneFragment => ("genex", GeneFragmentSize),
            ItemType.Battery => ("batteryx", BatterySize),
            _ => ("ticketx", TicketSize),
        };
        // The size is one more than the number of thresholds reached in a row. With [10, 50] a
        // count of 9 gives 1, 10 gives 2 and 50 gives 3. The thresholds must ascend, as the loop
        // stops at the first one not reached.
        int size = 1;
        while (size <= thresholds.Length && resource.Count >= thresholds[size - 1])
            size++;

        // The name joins stem and size, such as "cellx2", so a controller must exist for every
        // size up to the number of thresholds plus one.
        ResAnimator.Controller = AssetManager.LoadMapItemAnimatorController($"{stem}{size}", SceneObject);
        SRs.Add(ResAnimator.SceneObject.Get<SpriteRenderer>());
        // Worked out from the stored ColliderRadius and not from the present radius, so repeated
        // use of the object does not widen it further.
        if (resource is CellDrop)
            CircleCollider.Radius = ColliderRadius * (CellRangeAddScale + 1f);
    }

    private void ShowGene(Gene gene)
    {
        GeneSR.Sprite = AssetManager.LoadGeneIcon(gene.Csv.icon, SceneObject);
        // A function type without a case here shows the gene's icon alone.
        switch ((GeneFuncType)gene.GeneFuncID)
        {
            case GeneFuncType.TriggerUpEffectDamage or GeneFuncType.EffectUpTriggerDamage:
                GeneRandomObj.SetActive(true);
                ShowOrganKind(gene.GetParam("trigger"), GeneRandomOrgenSR1, GeneRandomOrgenSRBG1);
                ShowOrganKind(gene.GetParam("effect"), GeneRandomOrgenSR2, GeneRandomOrgenSRBG2);
                break;
            // These genes show one organ kind, taken from "effect"; the case below uses the same
            // pair of renderers but takes the kind from "trigger".
            case GeneFuncType.DamageAddFromBranDistance or GeneFuncType.EffectorDamageIncreasedByMoveSpeed:
                GeneofPhinexObj.SetActive(true);
                ShowOrganKind(gene.GetParam("effect"), GeneofPhinexBSR, GeneofPhinexBGSR);
                break;
            case GeneFuncType.TriggerEfficiencyIncreasedByEmptyGeneSlot:
                GeneofPhinexObj.SetActive(true);
                ShowOrganKind(gene.GetParam("trigger"), GeneofPhinexBSR, GeneofPhinexBGSR);
                break;
            case GeneFuncType.IncreaseGeneEffectByOtherGeneType or GeneFuncType.ConvertGeneToOtherGeneType:
                ShowGeneTags(true);
                ShowGeneTag(gene.GetParam("SourceGeneType"), GeneTagIconMarkLeft, GeneTagIconBgLeft);
                ShowGeneTag(gene.GetParam("TargetGeneType"), GeneTagIconMarkRight, GeneTagIconBgRight);
                break;
        }
    }

    /// <summary>
    /// The nodeType must have a row in the organ info table, because both sprite names are read
    /// from that row.
    /// </summary>
    private void ShowOrganKind(int nodeType, SpriteRenderer mark, SpriteRenderer background)
    {
        CsvSkillOrganInfo info = CsvManager.Instance.GetCsvSkillOrganInfo(nodeType);
        mark.Sprite = AssetManager.LoadOrganMark(info.icon, SceneObject);
        background.Sprite = AssetManager.LoadOrganMark(info.info_item_bg, SceneObject);
    }

    private void ShowGeneTag(int geneType, SpriteRenderer mark, SpriteRenderer background)
    {
        mark.Sprite = AssetManager.LoadGeneTagIcon(geneType, SceneObject);
        background.Sprite = AssetManager.LoadGeneTagBackgroundIcon(geneType, SceneObject);
    }

    private void ShowGeneTags(bool shown)
    {
        GeneTagIconMarkLeft.SetShown(shown);
        GeneTagIconBgLeft.SetShown(shown);
        GeneTagIconMarkRight.SetShown(shown);
        GeneTagIconBgRight.SetShown(shown);
    }
}
