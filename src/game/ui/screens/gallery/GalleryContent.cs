namespace Orvix.UI;

/// <summary>A page of the gallery: a grid of everything of one kind, grey until discovered, and a count of the finds.</summary>
public abstract class GalleryContent : UIContent
{
    [Bind] private ScrollView m_ScrollRect;
    [Bind] protected UIRect m_ListTrans;
    [Bind] private Image m_CollectImg;
    [Bind] public Label m_CollectText;

    protected GameData m_GameData;

    private bool m_Inited;
    private int m_ListHorizontalNum;

    public abstract GalleryContentType Type { get; }

    public int SelectedIndex { get; private set; }

    protected abstract IReadOnlyList<UIContent> Tiles { get; }

    /// <summary>The room kept around the selected tile when the gamepad scrolls to it.</summary>
    protected virtual float ScrollMargin => 0;

    public virtual void ShowData()
    {
        if (!m_Inited)
        {
            m_Inited = true;
            Init();
        }

        m_GameData = GameData.instance;
        int discovered = 0;
        for (int i = 0; i < Tiles.Count; i++)
            discovered += RefreshTile(i) ? 1 : 0;

        m_CollectText.Text = $"({discovered}/{Tiles.Count})";
        m_CollectImg.FillAmount = (float)discovered / Tiles.Count;
        Select(0);
        m_ScrollRect.ScrollToStart();
    }

    public virtual void ClickGamepadUp() => GamepadSel(-m_ListHorizontalNum);

    public virtual void ClickGamepadDown() => GamepadSel(m_ListHorizontalNum);

    public virtual void ClickGamepadLeft() => GamepadSel(-1);

    public virtual void ClickGamepadRight() => GamepadSel(1);

    public abstract void OnScrollVertical(float v);

    /// <summary>Makes the tiles, once.</summary>
    protected abstract void Init();

    /// <summary>Draws a tile for the active save, and says whether that save has discovered it.</summary>
    protected abstract bool RefreshTile(int index);

    /// <summary>Marks the selected tile and describes it.</summary>
    protected abstract void ShowSelection();

    protected override void OnCreated()
    {
        base.OnCreated();
        m_ListHorizontalNum = UIUtils.GetHorizontalNum(m_ListTrans);
    }

    protected void Select(int index)
    {
        SelectedIndex = index;
        ShowSelection();
    }

    private void GamepadSel(int v)
    {
        int target = UIUtils.StepInGrid(SelectedIndex, v, Tiles.Count, m_ListHorizontalNum);
        if (target < 0)
            return;

        Select(target);
        m_ScrollRect.MakeSureScrollShowContentVertical(Tiles[target].SceneObject, ScrollMargin);
    }
}
