/*
 * Drives the cloud-save screen, whose two panels, Remote and Local, work on one saved game.
 * OnCreated wires the panels and the gamepad, OnActivated shows the nearest local save time, and
 * OnFirstFrame opens the saved game through the games service, whose callback hands the result to
 * both panels. A change in Remote is passed to Local, while a change in Local opens the saved game
 * again.
 */
namespace Orvix.UI;

/// <summary>Copies all four slots to the cloud, or the cloud's slots over the local ones.</summary>
public class UICloudData : UIMain
{
    public const string cloud_file_name = "cloud_data";

    [Bind] public CloudDataUnit Remote;
    [Bind] public CloudDataUnit Local;

    [Bind] private GeneralButtonSet m_BottomButtonSet;
    private List<CloudDataUnit> m_SaveDataUnits;
    /// <summary>
    /// Starts at -1, meaning no selection, so ClickGamepadA finds no element and does nothing until
    /// a direction is pressed.
    /// </summary>
    private int m_SelectedIndex = -1;
    private LocalGamesService m_SavedGameClient;

    /// <summary>The saved game that both panels work on; none until it has been opened.</summary>
    private SavedGameMetadata m_OpenedSavedGameMetadata;

    public void ShowUI()
    {
    }

    /// <summary>
    /// Adding the count keeps the step left from 0 positive: with two panels, 0 gives 2 + 0 - 1 =
    /// 1, and the initial -1 gives 0.
    /// </summary>
    public override void ClickGamepadLeft() => Select(m_SaveDataUnits.Count + m_SelectedIndex - 1);

    public override void ClickGamepadRight() => Select(m_SelectedIndex + 1);

    public override void ClickGamepadA() => m_SaveDataUnits.ElementAtOrDefault(m_SelectedIndex)?.OnButtonClick();

    public override void ClickGamepadB() => CloseUI();

    protected override void OnCreated()
    {
        base.OnCreated();
        m_SavedGameClient = GooglePlatform.instance.Games;
        m_SaveDataUnits = SceneObject.GetAllInChildren<CloudDataUnit>();
        RegistBack(ClickGamepadB, m_BottomButtonSet);
        RegistDpadHorizontal();
        RegistLeftStickDir();
        RegistHotkey(PadButton.South, ClickGamepadA);
        Remote.OnDataChanged += Local.SetData;
        Local.OnDataChanged += _ => OpenSavedGame();
        Remote.SetContent(null);
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        Local.SetContent(GetCom<SaveDataManager>().GetNearestSaveDataTime());
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        OpenSavedGame();
    }

    private void OpenSavedGame() => m_SavedGameClient.Open(cloud_file_name, (status, game) =>
    {
        // A failed open leaves the earlier metadata and both panels as they were.
        if (status != SavedGameRequestStatus.Success)
            return;

        m_OpenedSavedGameMetadata = game;
        Remote.SetData(game);
        Local.SetData(game);
    });

    private void Select(int index)
    {
        m_SelectedIndex = index % m_SaveDataUnits.Count;
        for (int i = 0; i < m_SaveDataUnits.Count; i++)
            m_SaveDataUnits[i].SetSelect(i == m_SelectedIndex);
    }
}
