namespace Orvix.UI;

/// <summary>Shows one of two sprites on an image.</summary>
public sealed class ImageSwitch : Behaviour
{
    [Bind] private Image m_Image;
    [Bind] private Sprite m_True;
    [Bind] private Sprite m_False;

    public bool CurSwitch { get; private set; }

    public void SetSwitch(bool b)
    {
        m_Image.Sprite = b ? m_True : m_False;
        CurSwitch = b;
    }
}
