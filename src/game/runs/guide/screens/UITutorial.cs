/*
 * Lists the tutorial entries and shows the chosen one page by page. LinkTo opens the screen at an
 * entry or, if it is already open, queues the id, and CloseUI works through that queue before it
 * really closes. Selecting goes through the CurTutorial setter, which records the entry as seen
 * and then sets CurPage; the CurPage setter does the drawing. InitUI must have built the units
 * before anything is selected.
 */
namespace Orvix.UI;

/// <summary>The catalogue of tutorials; other screens open an entry of it the first time that its matter comes up.</summary>
public class UITutorial : UIMain
{
    public const int Replica = 5;
    public const int RefreshShop = 8;
    public const int GiantGene = 9;
    public const int LowAttackSpeed = 10;
    public const int LowSummonCount = 11;
    public const int Beam = 12;

    /// <summary>
    /// Ids wait here in order of arrival; an entry is marked as seen when its turn comes, not when
    /// it is queued.
    /// </summary>
    private readonly Queue<int> m_WaitList = [];

    [Bind] private ScrollView m_TitleScroll;
    [Bind] private SceneObject m_ListTrans;
    [Bind] private PageUpDown m_PageUpDown;
    [Bind] private Label m_TutorialContentText;
    [Bind] private Image m_Image;
    [Bind] private Animator m_Ani;
    [Bind] private Label m_PageText;
    [Bind] private GeneralButtonSet m_GeneralBottomBtns;
    private TutorialOptionUnit curTutorial;
    private int curIndex = -1;
    private int curPage;
    private TutorialOptionUnit[] m_TutorialOptionUnits;

    public TutorialOptionUnit CurTutorial
    {
        get => curTutorial;
        set
        {
            // Set first, because the CurPage setter below reads its pages from curTutorial.
            curTutorial = value;
            MarkShown(value.TID);
            foreach (TutorialOptionUnit unit in m_TutorialOptionUnits)
                unit.SetSelected(unit == value);
            curIndex = Array.IndexOf(m_TutorialOptionUnits, value);
            CurPage = 0;
        }
    }

    /// <summary>An index past the entry's pages in the current input mode shows the last of them.</summary>
    public int CurPage
    {
        get => curPage;
        set
        {
            int[] pages = curTutorial.Csv.Pages;
            // With 3 pages a value of 5 becomes 2; with none, the upper bound is -1 and the outer
            // Max brings it back to 0.
            curPage = Math.Max(Math.Min(value, pages.Length - 1), 0);
            // Without withoutNotify the control would report the index through OnIndex, which sets
            // CurPage and so would enter this setter again.
            m_PageUpDown.SetData(pages.Length, loop: false, curPage, withoutNotify: true);
            m_PageText.Text = pages.Length == 0 ? "" : $"{curPage + 1}/{pages.Length}";
            ShowPage(pages.Length == 0 ? null : CsvManager.Instance.GetCsvTutorialContent(pages[curPage]));
        }
    }

    /// <summary>
    /// Also the key under which the seen flag is stored, such as "tutorial8" for 8; a changed
    /// format would lose the flags already saved.
    /// </summary>
    public static string GetTutorialName(int id) => $"tutorial{id}";

    public static bool TutorialShowed(int id) => Preferences.GetInt(GetTutorialName(id)) != 0;

    /// <summary>Shows the entry unless it has been seen on this device.</summary>
    public static void AutoShowUIOnlyOnce(int id)
    {
        if (!TutorialShowed(id))
            LinkTo(id);
    }

    /// <summary>Shows the entry now, or when the one that is open has been closed.</summary>
    public static void LinkTo(int id)
    {
        if (UIManager.Instance.GetUIMain<UITutorial>() is { IsShown: true } open)
            open.PushTutorial(id);
        else
            UIManager.Instance.ShowUI<UITutorial>().ShowUI(id);
    }

    public void PushTutorial(int id) => m_WaitList.Enqueue(id);

    public void ShowUI()
    {
        InitUI();
        CurTutorial = m_TutorialOptionUnits[0];
    }

    /// <summary>
    /// The id must belong to a row of the tutorial table, since First throws when no unit matches.
    /// </summary>
    public void ShowUI(int id)
    {
        InitUI();
        CurTutorial = m_TutorialOptionUnits.First(unit => unit.TID == id);
    }

    public override void CloseUI()
    {
        // If 8 and 9 were queued while 5 was open, the first close shows 8, the second 9, and the
        // third closes the screen.
        if (m_WaitList.TryDequeue(out int next))
            ShowUI(next);
        else
            base.CloseUI();
    }

    public override void ClickGamepadUp() => GamepadSelOptionUnit(-1);

    public override void ClickGamepadDown() => GamepadSelOptionUnit(1);

    public override void ClickGamepadLeft() => GamepadSelPage(-1);

    public override void ClickGamepadRight() => GamepadSelPage(1);

    public override void ClickGamepadB() => CloseUI();

    protected override void OnCreated()
    {
        base.OnCreated();
        m_PageUpDown.OnIndex = page => CurPage = page;
        RegistBack(ClickGamepadB, m_GeneralBottomBtns);
        RegistDpadVertical();
        RegistDpadHorizontal();
        RegistLeftStickDir();
    }

    protected override void OnLanguageChanged() => ShowPageAgain();

    protected override void OnInputModeChanged() => ShowPageAgain();

    private static void MarkShown(int id) => Preferences.SetInt(GetTutorialName(id), 1);

    private void InitUI()
    {
        // The units are made on the first showing and kept; later showings only refresh them.
        m_TutorialOptionUnits ??= [.. CsvManager.Instance.CsvTutorialDic.Values.Select(CreateUnit)];
        foreach (TutorialOptionUnit unit in m_TutorialOptionUnits)
            unit.Refresh();
    }

    private TutorialOptionUnit CreateUnit(CsvTutorial row)
    {
        TutorialOptionUnit unit = AssetManager.LoadGeneralUnits<TutorialOptionUnit>(true, m_ListTrans);
        unit.SetTutorial(row);
        unit.Action_OnClickUnitBtn = OnClickTutorialOptionUnit;
        return unit;
    }

    private void ShowPageAgain()
    {
        // Assigning the page to itself runs the setter again, which clamps and redraws: on page 4
        // of 4, a switch to a mode with 2 pages gives "2/2". Before the first selection there is
        // no entry to read pages from.
        if (curTutorial != null && IsShown)
            CurPage = curPage;
    }

    private void ShowPage(CsvTutorialContent page)
    {
        // A null page equals neither type, so picture and animation are both hidden and the text
        // is emptied.
        m_Image.SetShown(page?.type == TutorialContentType.Picture);
        m_Ani.SetShown(page?.type == TutorialContentType.Animation);
        m_TutorialContentText.Text = page?.Content ?? "";
        if (page?.type == TutorialContentType.Animation)
            m_Ani.SetTrigger(page.Res);
        else if (page?.type == TutorialContentType.Picture)
            m_Image.Sprite = AssetManager.LoadTutorialImage(page.Res, SceneObject);
    }

    private void OnClickTutorialOptionUnit(TutorialOptionUnit unit)
    {
        // Selecting the same entry again would throw the reader back to its first page.
        if (unit != curTutorial)
            CurTutorial = unit;
    }

    private void GamepadSelOptionUnit(int v)
    {
        // ElementAtOrDefault gives null below 0 and past the end, so the selection stops at either
        // end of the list and does not wrap.
        if (m_TutorialOptionUnits.ElementAtOrDefault(curIndex + v) is not { } unit)
            return;

        CurTutorial = unit;
        m_TitleScroll.MakeSureScrollShowContentVertical(unit.SceneObject, 0f);
    }

    private void GamepadSelPage(int v)
    {
        if (curPage + v >= 0 && curPage + v < curTutorial.Csv.Pages.Length)
            CurPage = curPage + v;
    }
}
