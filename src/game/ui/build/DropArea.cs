namespace Orvix.UI;

/// <summary>A place to drop what the pointer carries, lit while the pointer is over it.</summary>
public abstract class DropArea : Behaviour
{
    [Bind] public SceneObject HighlightObj;
    [Bind] public SceneObject NotHighlightObj;

    private Highlightable Highlightable;

    protected override void OnCreated() => UpdateHighlight(false);

    public void SetShow(bool b)
    {
        UpdateHighlight(false);
        SceneObject.SetActive(b);
    }

    public void UpdateHighlight(bool b)
    {
        Highlightable ??= this.AddHighlightListener(ShowLook);
        Highlightable.UpdateHighlight(b);
    }

    private void ShowLook(bool highlighted)
    {
        HighlightObj.SetActive(highlighted);
        NotHighlightObj.SetActive(!highlighted);
    }
}
