/*
 * Builds the portrait in three steps that must keep their order: Undress hides the old organs,
 * Dress applies each look, and Pose sets the body and restarts the idle animation. Looks either
 * replace the body's animator controller or put an organ on a named anchor. Hidden organs stay in
 * Organs as a reserve for TakeOrgan, and useDefaultController carries Dress's choice of body over
 * to Pose.
 */
namespace Orvix.UI;

/// <summary>The creature's portrait: an animated body with organs on its anchors.</summary>
public sealed class PlayerUIShow : Behaviour
{
    private const string IdleState = "idle";
    private const string OrganTemplate = "player_uiorgan";

    [Bind] private Animator bodyAnimator;

    public readonly List<PlayerUIOrgan> Organs = [];

    private AnimatorController defaultBodyController;
    private bool useDefaultController;
    private Image Image;

    public void Show(GameData gd)
    {
        Undress();
        Dress(gd.GetSkinData);
        Pose();
    }

    public void Show(PlanData data)
    {
        Undress();
        // Saved skin data takes precedence; without it the looks are derived from the organs in
        // the plan's trees.
        if (data.IncludeSkinData)
            Dress(data.SkinData);
        else
            Dress(data.Trees);

        Pose();
    }

    public void ShowBySkillNodeId(int id) => ShowByBasicId(CsvManager.Instance.GetCsvSkillNode(id).basic_id);

    /// <summary>
    /// Adds one look on top of what is already shown, since it does not undress first. An id
    /// without a table row is logged and skipped, so the rest of an outfit still appears.
    /// </summary>
    public void ShowByBasicId(int id)
    {
        if (CsvManager.Instance.GetCsvPlayerOrgan(id) is not { } look)
        {
            Log.Error($"miss CsvPlayerOrgan  id = {id},basic id {id}");
            return;
        }

        bodyAnimator.Play(IdleState);
        if (look.player_part_name == PlayerPartName.ani)
        {
            bodyAnimator.Controller = AssetManager.LoadPlayerUIOrganAnimatorController(look.ani_name, SceneObject);
            useDefaultController = false;
        }
        else if (SceneObject.FindDescendant(look.player_part_name.ToString()) is { } anchor)
        {
            TakeOrgan(anchor).Show(look, true);
        }
    }

    protected override void OnCreated()
    {
        // Must be read before any look replaces the controller, as Pose restores the body from it.
        defaultBodyController = bodyAnimator.Controller;
        Image = bodyAnimator.SceneObject.Get<Image>();
    }

    private void Undress()
    {
        foreach (PlayerUIOrgan organ in Organs)
            organ.SetShown(false);

        useDefaultController = true;
    }

    private void Dress(IReadOnlyDictionary<PlayerPartName, int> skins)
    {
        useDefaultController = !skins.ContainsKey(PlayerPartName.ani);
        foreach (int skin in skins.Values)
            ShowByBasicId(skin);
    }

    private void Dress(IEnumerable<SkillNodeTreeData> trees)
    {
        foreach (SkillNodeTreeData tree in trees)
        {
            TreeEx.Foreach(tree, node =>
            {
                // The pattern also rejects a null node, and only nodes flagged for the portrait
                // are shown.
                if (node is { useInUiShow: true })
                    ShowBySkillNodeId(node.id);
            }, true);
        }
    }

    private void Pose()
    {
        if (useDefaultController)
            bodyAnimator.Controller = defaultBodyController;

        // Played after the controller is chosen, so that the idle state belongs to the body now in
        // use.
        bodyAnimator.Play(IdleState, -1, 0);
        Image.SetNativeSize();
        foreach (PlayerUIOrgan organ in Organs)
        {
            // Organs held in reserve are inactive and must not be animated.
            if (organ.SceneObject.ActiveSelf)
                organ.ResetAni();
        }
    }

    private PlayerUIOrgan TakeOrgan(SceneObject anchor)
    {
        // Any hidden organ will do, whichever anchor it hung on before, hence the new parent and
        // position below. With 3 hidden organs and 4 looks to place, one is loaded.
        PlayerUIOrgan organ = Organs.Find(candidate => !candidate.SceneObject.ActiveSelf);
        if (organ == null)
            Organs.Add(organ = AssetManager.LoadPlayerUIOrgan(OrganTemplate, anchor));

        // Being active marks the organ as taken, so the next call in the same outfit cannot return
        // it again.
        organ.SetShown(true);
        organ.SceneObject.SetParent(anchor);
        organ.SceneObject.LocalPosition = Vector2.Zero;
        return organ;
    }
}
