/*
 * Runs one panel of the cloud screen, whose op decides whether it uploads or downloads. SetData
 * must supply the opened saved game before a click can start a transfer. Upload reads the cloud
 * copy, merges the local slots through SaveDataManager and commits the result; Download reads the
 * copy and hands it to Unpack. The service answers through callbacks, and both ways end in Finish,
 * which reports the outcome and returns the panel to Pending. The phase held by m_CloudDataState
 * decides when the button and the time are visible.
 */
using System.Globalization;
using Phase = Orvix.UI.CloudDataState.Phase;

namespace Orvix.UI;

/// <summary>One side of the cloud screen: the time of its slots, and the button that copies them to the other side.</summary>
public class CloudDataUnit : UIContent
{
    private const string DATE_FORMAT = "yyyy/MM/dd";
    private const string TIME_FORMAT = "HH:mm:ss";

    [Bind] public Button button;

    [Bind] private CloudOp op;
    [Bind] private SceneObject m_ButtonObj;
    [Bind] private SceneObject m_TimeObj;
    [Bind] private Label m_DateTxt;
    [Bind] private Label m_TimeTxt;
    [Bind] private CloudDataState m_CloudDataState;
    [Bind] private SceneObject m_HighLight;
    [Bind] private SceneObject m_BtnHighLight;

    /// <summary>When a template sets it, a picture of the screen goes with each upload.</summary>
    [Bind(Optional = true)] private Sprite m_SavedImage;

    /// <summary>
    /// Null until SetData is called, and OnButtonClick then answers with a tip instead of a
    /// transfer.
    /// </summary>
    private SavedGameMetadata m_OpenedSavedGameMetadata;
    private SaveDataManager SDM;
    /// <summary>
    /// Kept apart from the phase because Pending is also entered at the end of a transfer, when
    /// there may be no time to show.
    /// </summary>
    private bool m_HasTime;

    /// <summary>A transfer has succeeded.</summary>
    public event Action<SavedGameMetadata> OnDataChanged;

    public Phase State => m_CloudDataState.State;

    private static LocalGamesService Games => GooglePlatform.instance.Games;

    public void SetData(SavedGameMetadata gameData)
    {
        m_OpenedSavedGameMetadata = gameData;
        // The upload side shows the time of the local slots, the download side the time stored in
        // the cloud's description. That text is parsed with the current culture because Upload
        // writes it with the current culture; an empty one does not parse and gives NoData.
        if (op == CloudOp.Upload)
            SetContent(SDM.GetNearestSaveDataTime());
        else
            SetContent(DateTime.TryParse(gameData.Description, CultureInfo.CurrentCulture, out DateTime time) ? time : null);
    }

    public void SetContent(DateTime? time)
    {
        // Set before the switch, since the handler added in OnCreated reads it while SwitchState
        // runs.
        m_HasTime = time != null;
        m_CloudDataState.SwitchState(m_HasTime ? Phase.Pending : Phase.NoData);
        m_DateTxt.Text = time?.ToString(DATE_FORMAT, CultureInfo.InvariantCulture) ?? "";
        m_TimeTxt.Text = time?.ToString(TIME_FORMAT, CultureInfo.InvariantCulture) ?? "";
    }

    public void SetSelect(bool sel)
    {
        m_HighLight.SetActive(sel);
        m_BtnHighLight.SetActive(sel);
    }

    public void OnButtonClick()
    {
        if (op == CloudOp.Upload && State != Phase.Pending)
            this.ShowGeneralTip("请等待");
        else if (m_OpenedSavedGameMetadata == null)
            this.ShowGeneralTip(nameof(SavedGameRequestStatus.CloudUnavailable));
        else if (op == CloudOp.Upload)
            Upload();
        else
            Download();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        SDM = GameCore.I.Get<SaveDataManager>();
        button.AddClickOp(OnButtonClick);
        // The button is there only in Pending, so NoData and a running transfer both hide it.
        m_CloudDataState.OnSwitchState += state =>
        {
            m_ButtonObj.SetActive(state == Phase.Pending);
            m_TimeObj.SetActive(state == Phase.Pending && m_HasTime);
        };
    }

    /// <summary>A slot that is damaged here keeps what the cloud holds for it, so the cloud's copy is read first.</summary>
    private void Upload()
    {
        m_CloudDataState.SwitchState(Phase.Uploading);
        Games.ReadBinaryData(m_OpenedSavedGameMetadata, (status, cloudNow) =>
        {
            // A copy too long to be one is torn as a whole, and is replaced like one that cannot be split into slots.
            if (status is not (SavedGameRequestStatus.Success or SavedGameRequestStatus.CloudDamaged))
            {
                Finish(status, m_OpenedSavedGameMetadata, "上传成功");
                return;
            }

            // A missing or unreadable number leaves 0, so the time played is then zero.
            long.TryParse(Preferences.GetString("PlayTime"), CultureInfo.InvariantCulture, out long secondsPlayed);
            SavedGameMetadata update = m_OpenedSavedGameMetadata with
            {
                PlayedTime = TimeSpan.FromSeconds(secondsPlayed),
                Description = SDM.GetNearestSaveDataTime()?.ToString(CultureInfo.CurrentCulture) ?? "",
            };
            // After CloudDamaged cloudNow is null, and for a game never written it is an empty
            // array. If the commit fails, updated is null too, which Finish allows because it
            // passes the game on only after a success.
            Games.CommitUpdate(update, SDM.MakeCloudData(cloudNow), m_SavedImage == null ? null : Screen.CapturePng(),
                (committed, updated) => Finish(committed, updated, "上传成功"));
        });
    }

    private void Download()
    {
        m_CloudDataState.SwitchState(Phase.Downloading);
        Games.ReadBinaryData(m_OpenedSavedGameMetadata, (status, data) =>
        {
            if (status != SavedGameRequestStatus.Success)
                Finish(status, m_OpenedSavedGameMetadata, "下载成功");
            else
                Unpack(data);
        });
    }

    /// <summary>
    /// Turns each way that loading can fail into a tip. The filters look for a slot index in the
    /// exception's Data, so these cases must stay above the last one, which takes the same
    /// exception types without an index. Slots count from 0 but are shown from 1: index 2 is named
    /// as slot 3.
    /// </summary>
    private void Unpack(byte[] data)
    {
        try
        {
            SDM.LoadCloudData(data);
            Finish(SavedGameRequestStatus.Success, m_OpenedSavedGameMetadata, "下载成功");
        }
        catch (InvalidDataException e) when (e.Data[SaveDataManager.DamagedSlotKey] is int slot)
        {
            Log.Warning(e.Message);
            string tip = string.Format(CultureInfo.InvariantCulture, CsvLocalizeExt.Localize("CloudSlotDamaged"), slot + 1);
            Finish(SavedGameRequestStatus.CloudDamaged, m_OpenedSavedGameMetadata, null, tip);
        }
        catch (IOException e) when (e.Data[SaveDataManager.DamagedLocalSlotKey] is int slot)
        {
            Log.Warning(e.Message);
            string tip = string.Format(CultureInfo.InvariantCulture, CsvLocalizeExt.Localize("LocalSlotDamaged"), slot + 1);

            // The tip says what failed; the status only says that it did.
            Finish(SavedGameRequestStatus.CloudUnavailable, m_OpenedSavedGameMetadata, null, tip);
        }
        catch (FolderNotSyncedException e)
        {
            Log.Warning(e.Message);
            // Counts as a success, so listeners are still told of the new data, but the tip says
            // that the save is unconfirmed.
            Finish(SavedGameRequestStatus.Success, m_OpenedSavedGameMetadata, "保存未确认");
        }
        catch (IOException e) when (e.Data[SaveDataManager.StoppedAtSlotKey] is int slot)
        {
            Log.Warning(e.Message);
            string tip = string.Format(CultureInfo.InvariantCulture, CsvLocalizeExt.Localize("CloudStopped"), slot + 1);
            Finish(SavedGameRequestStatus.CloudUnavailable, m_OpenedSavedGameMetadata, null, tip);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Log.Warning(e.Message);
            // With no tip given, Finish shows the name of the status.
            Finish(e is InvalidDataException ? SavedGameRequestStatus.CloudDamaged : SavedGameRequestStatus.CloudUnavailable,
                m_OpenedSavedGameMetadata, null);
        }
    }

    /// <param name="failureTip">Said instead of the name of a failure; null says the name.</param>
    private void Finish(SavedGameRequestStatus status, SavedGameMetadata game, string successTip, string failureTip = null)
    {
        bool succeeded = status == SavedGameRequestStatus.Success;
        if (succeeded)
            OnDataChanged?.Invoke(game);
        // A failure tip was already localized and formatted by Unpack, so it is shown as it is;
        // the other texts are keys that are still to be localized.
        if (succeeded || failureTip == null)
            this.ShowGeneralTip(succeeded ? successTip : status.ToString());
        else
            this.ShowGeneralTip(failureTip, localize: false);
        // Comes after the listeners, so Pending replaces whatever phase a SetData call from one of
        // them has set, and the button returns after failures as well.
        m_CloudDataState.SwitchState(Phase.Pending);
    }
}
