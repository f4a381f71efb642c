/*
 * Draws the dragged gene at the pointer, from Show until Hide, following it frame by frame in
 * keyboard mode.
 */
namespace Orvix.UI;

/// <summary>The gene that follows the pointer during a drag.</summary>
public class PointerFloatingGeneIcon : UIContent
{
    [Bind] private GeneIcon m_GeneIcon;

    protected override void OnFrame()
    {
        base.OnFrame();
        if (m_InputMode == InputMode.Keyboard)
            UpdatePosition();
    }

    public void Show(Gene gene)
    {
        SceneObject.SetActive(true);
        m_GeneIcon.ShowData(gene, false, false);
        // Placed at once, so the icon does not first appear where the last drag ended.
        UpdatePosition();
    }

    public void Hide()
    {
        m_GeneIcon.ShowData(null, false, false);
        SceneObject.SetActive(false);
    }

    private void UpdatePosition() => SceneObject.Position = Camera.Main.ScreenToWorld(PointerProbe.Position);
}
