/*
 * Shows an EmptyNode as a pooled, clickable marker on a map. OnGet gives it plain marks, ShowData
 * stores the node and picks the pictures by its SkillBigNodeType, and OnRelease lets go of the
 * node and the click handler. Selection and availability are separate states, each with its own
 * setter. OnCreated must run before ShowData and SetAvailableState, because it gathers the image
 * lists that they work on.
 */
namespace Orvix.UI;

/// <summary>The marker of a free child slot, shaped like the kind of organ it accepts.</summary>
public class SkillNodeSlotUnit : SkillWorkshopUnit, IPoolItem, IConnectedByLine
{
    [Bind] public UIRect RectTrans;
    [Bind] public UIRect LineStartTrans;
    [Bind] public UIRect LineEndTrans;
    [Bind] public SceneObject SelFrameObj;
    [Bind] public SceneObject ReplaceSelFrameObj;
    [Bind] public SceneObject PositionSelFrameObj;
    [Bind] public SceneObject AvalibleTipObj;
    [Bind] public OrvdButton IconBtn;
    [Bind] public SceneObject[] GrayTranses;

    public Action<SkillNodeSlotUnit> Action_OnClickSlotBtn;

    private List<SkillNodeImgAutoTrans> ImgAutoTranses;
    private List<Image> GrayTransImages;

    /// <summary>Whether the organ in focus can go into the slot.</summary>
    public enum State
    {
        Default,
        Available,
        NotAvailable,
    }

    public UIRect Rect => RectTrans;

    public EmptyNode EmptyNode { get; private set; }

    public State CurAvailableState { get; private set; }

    public NodeSelState CurIconSelState { get; private set; }

    public UIRect StartPos => LineStartTrans;

    /// <summary>
    /// The line from the parent organ or brain ends here.
    /// </summary>
    public UIRect EndPos => LineEndTrans;

    protected override void OnCreated()
    {
        base.OnCreated();
        ImgAutoTranses = SceneObject.GetAllInChildren<SkillNodeImgAutoTrans>(true);
        GrayTransImages = [.. GrayTranses.SelectMany(part => part.GetAllInChildren<Image>(true))];
        // Registered once. The delegate is read at click time, so a new handler can be assigned
        // for each use, and a released marker has none to call.
        IconBtn.AddClickOp(() => Action_OnClickSlotBtn?.Invoke(this), false);
    }

    public void OnGet()
    {
        SceneObject.SetActive(true);
        // OnRelease leaves the selection mark as it was, so it is cleared here before reuse.
        SetSelState(NodeSelState.Default);
        SetAvailableState(State.Default);
    }

    public void OnRelease()
    {
        Action_OnClickSlotBtn = null;
        EmptyNode = null;
        SetAvailableState(State.Default);
        SceneObject.SetActive(false);
    }

    public void ShowData(EmptyNode empty)
    {
        EmptyNode = empty;
        foreach (var image in ImgAutoTranses)
            image.SetType(empty.SkillBigNodeType);
    }

    public void SetPosition(float x, float y) => Rect.AnchoredPosition = new Vector2(x, y);

    public void SetSelState(NodeSelState state)
    {
        CurIconSelState = state;
        SelFrameObj.SetActive(state == NodeSelState.Selected);
        ReplaceSelFrameObj.SetActive(state == NodeSelState.ReplaceSelected);
        PositionSelFrameObj.SetActive(state == NodeSelState.PositionSelected);
    }

    /// <summary>
    /// Available shows the tip, NotAvailable grays the images and Default does neither, so the two
    /// looks do not appear together.
    /// </summary>
    public void SetAvailableState(State state)
    {
        CurAvailableState = state;
        UISkillWorkshopUtils.SetGray(GrayTransImages, state == State.NotAvailable);
        AvalibleTipObj.SetActive(state == State.Available);
    }

    /// <summary>Makes slot markers under one parent.</summary>
    public sealed class Pool(SceneObject parent) : PrefabPool<SkillNodeSlotUnit>(parent)
    {
        protected override SkillNodeSlotUnit CreateNewOne() => AssetManager.LoadGeneralUnits<SkillNodeSlotUnit>(true, ParentTrans);
    }
}
