namespace Orvix.UI;

/// <summary>The area on which a dragged gene is dropped to plug it in or pull it out.</summary>
public class GeneDragTargetArea : DropArea
{
    [Bind] private Func m_Type;

    /// <summary>What a drop does to the gene.</summary>
    public enum Func
    {
        Install,
        Uninstall,
    }

    public Func Type => m_Type;
}
