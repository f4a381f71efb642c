/*
 * Represents the brain from which a map's lines start, and reports clicks on it with itself as the
 * argument. OnCreated sets up Highlightable, which SetSelState needs.
 */
namespace Orvix.UI;

/// <summary>The brain at the root of a map.</summary>
public class BrainNodeUnit : Behaviour, IConnectedByLine
{
    [Bind] public UIRect StartPosTrans;
    [Bind] public SceneObject HighlightObj;
    [Bind] public OrvdButton BrainBtn;

    public Action<BrainNodeUnit> Action_OnClickBrainBtn;

    public Highlightable Highlightable { get; private set; }

    public BrainNode BrainNode { get; private set; }

    public NodeSelState State { get; private set; }

    public UIRect StartPos => StartPosTrans;

    /// <summary>
    /// The brain is the root, so no line from a parent ends here.
    /// </summary>
    public UIRect EndPos => null;

    protected override void OnCreated()
    {
        Highlightable = this.SetHighlightSignObj(HighlightObj);
        BrainBtn.AddClickOp(() => Action_OnClickBrainBtn?.Invoke(this), false);
    }

    public void ShowData(BrainNode brain) => BrainNode = brain;

    public void SetPosition(float x, float y) => SceneObject.Rect.AnchoredPosition = new Vector2(x, y);

    public void SetSelState(NodeSelState state)
    {
        State = state;
        // Only Selected lights the brain; ReplaceSelected and PositionSelected are stored in State
        // but leave the highlight off.
        Highlightable.UpdateHighlight(state == NodeSelState.Selected);
    }
}
