/*
 * Lists the plan files of the build directory and lets the user read, rename, delete or import
 * them. ShowUI fills the list with pooled entries and selects the first; pointer, keyboard and
 * gamepad then act on m_SelectedUnit. ReadSelectBuild decodes the selected file into m_BuildData
 * and opens the organ reader, and ResetBuildData undoes the global state that goes with a read
 * build. OnCreated must have run before ShowUI, because it sets the managers, the directory and
 * the pool.
 */
using System.Text;

namespace Orvix.UI;

/// <summary>The root screen of the build reader: lists the exported plan files and opens one for reading.</summary>
public class UIViewBuild : UIMain
{
    private const string Extension = ".orvdb";
    private const string EnterNamePrompt = "输入方案名";

    [Bind] private SceneObject m_ListRectTrans;
    [Bind] private ScrollView m_ListScroll;
    [Bind] private OrvdButton m_ImportBtn;
    [Bind] private OrvdButton m_ExploreBtn;
    [Bind] private GeneralButtonSet m_BottomBtnSet;

    private readonly List<BuildUnit> m_BuildUnits = [];
    private readonly PlanNameValidator m_InputValidator = new();
    private IOManager IOM;
    private GeneFuncManager GFM;
    private PartPool<BuildUnit> m_UnitPool;
    private string m_DirectoryPath;
    private BuildUnit m_SelectedUnit;
    private BuildData.Data m_BuildData;

    private static PlatformComponent Files => PlatformSystem.CurrentPlatform;

    /// <summary>
    /// Reads m_SelectedUnit without a check, so callers make sure that something is selected first.
    /// </summary>
    private string SelectedPath => Path.Combine(m_DirectoryPath, m_SelectedUnit.DataName);

    protected override void OnCreated()
    {
        base.OnCreated();
        IOM = GetCom<IOManager>();
        GFM = GetCom<GeneFuncManager>();
        m_DirectoryPath = IOM.MakeSureBuildDataDirectory();
        m_UnitPool = new PartPool<BuildUnit>(CreateEntry);
        m_ImportBtn.AddClickOp(ClickImport, true);
        m_ExploreBtn.AddClickOp(ClickExplore, true);
        m_BottomBtnSet.SetEnableBtns((BtnType.Confirm, ReadSelectBuild), (BtnType.Refresh, ShowUI));
        RegistHotkey(Key.Space, ReadSelectBuild);
        RegistHotkey(Key.E, ShowUI);
        RegistHotkey(PadButton.South, ReadSelectBuild);
        RegistHotkey(PadButton.LeftShoulder, ShowUI);
        RegistHotkey(PadButton.North, ClickImport);
        RegistHotkey(PadButton.West, ClickDelete);
        RegistHotkey(PadButton.RightShoulder, ClickEdit);
        RegistHotkey(PadButton.RightTrigger, ClickExplore);
        RegistDpadVertical();
        RegistLeftStickDir();
    }

    /// <summary>Lists the files, newest first.</summary>
    public void ShowUI()
    {
        // The former entries go back to the pool before the loop takes new ones, so a refresh
        // reuses them.
        m_UnitPool.ReleaseAll(m_BuildUnits);
        string[] paths;
        try
        {
            // Copying into an array walks the directory inside the try; a lazy sequence could
            // throw later, in the loop, where nothing catches it.
            paths = [.. Files.EnumeratorFiles(IOM.MakeSureBuildDataDirectory(), "*.orvdb", false)];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Something other than a folder where the plans lie: it is left alone, and no plan is listed.
            Log.Warning($"cannot list the plans: {e.Message}");
            paths = [];
        }

        // Age goes by creation time, not by the last write.
        foreach (string path in paths.OrderByDescending(File.GetCreationTimeUtc))
        {
            var entry = m_UnitPool.Get();
            entry.ShowData(Path.GetFileName(path));
            m_BuildUnits.Add(entry);
        }

        // With no files this selects null, and the read, edit and delete actions then return
        // without doing anything.
        Select(m_BuildUnits.FirstOrDefault());
    }

    /// <summary>Drops the game data and the player that reading a file has made.</summary>
    public void ResetBuildData()
    {
        m_BuildData = null;
        // Removing a gene effect needs both the game data that lists the genes and the player that
        // carries them, so it has to come before the two are cleared below.
        if (GameData.instance != null && Player.I != null)
        {
            foreach (var gene in GameData.instance.m_GenePluggedIn)
                GFM.RemoveGeneEffect(Player.I, gene);
        }

        GameData.instance = null;
        Player.SetPlayer(null);
    }

    public override void ClickGamepadUp() => GamepadSelUnit(-1);

    public override void ClickGamepadDown() => GamepadSelUnit(1);

    private static void ShowReader() => UIManager.Instance.ShowUI<UIOrganReader>().ShowUI();

    private BuildUnit CreateEntry()
    {
        var entry = AssetManager.LoadGeneralUnits<BuildUnit>(true, m_ListRectTrans);
        entry.OnPointerEnterUnit = Select;
        entry.OnClickUnitBtn = SelectAnd(ReadSelectBuild);
        entry.OnClickEditBtn = SelectAnd(ClickEdit);
        entry.OnClickDeleteBtn = SelectAnd(ClickDelete);
        return entry;
    }

    /// <summary>
    /// The row buttons hand over their own entry, but the actions work on m_SelectedUnit; selecting
    /// first makes them act on the row that was clicked.
    /// </summary>
    private Action<BuildUnit> SelectAnd(Action action) => entry =>
    {
        Select(entry);
        action();
    };

    private void Select(BuildUnit entry)
    {
        m_SelectedUnit = entry;
        foreach (var other in m_BuildUnits)
            other.SetSelect(other == entry);
    }

    private void GamepadSelUnit(int v)
    {
        if (m_BuildUnits.Neighbour(m_SelectedUnit, v) is not { } entry)
            return;

        Select(entry);
        m_ListScroll.MakeSureScrollShowContentVertical(entry.SceneObject, 0f);
    }

    private void ReadSelectBuild()
    {
        if (m_SelectedUnit == null)
            return;

        try
        {
            // The file holds text that encodes a compressed stream: its bytes become a string,
            // which is decoded and decompressed with MostStreamBytes as the limit. The limit on
            // the file does not bound the result, since a small file can expand a lot, hence the
            // second one.
            string code = Encoding.Default.GetString(ReadPlanFile(SelectedPath));
            byte[] stream = ByteCompress.DecompressFromAsciiString(code, BuildData.Data.MostStreamBytes);
            using var reader = new BinaryReader(new MemoryStream(stream));
            // When Read returns false the user is asked about the version mismatch: confirming
            // opens the reader with what was read, declining drops it through ResetBuildData.
            m_BuildData = new BuildData.Data();
            if (m_BuildData.Read(reader, out _, out _))
                ShowReader();
            else
                this.ShowGeneralConfirmReturn(CsvLocalizeExt.Localize("版本不匹配提示"), ShowReader, ResetBuildData);
        }
        catch (Exception e)
        {
            // The file may hold anything at all; a bad one is the user's problem and no bug to report.
            Log.Info(e.Message);
            Log.Info(e.StackTrace);
            UIExt.ShowGeneralTip("导入错误", true);
        }
    }

    /// <summary>The file's bytes, refused when there are more than a plan can have.</summary>
    private static byte[] ReadPlanFile(string path)
    {
        using Stream file = Files.OpenFile(path);
        // Asks for one byte more than allowed: if the limit were 1000, getting 1001 bytes would
        // prove the file too large without loading the rest of it.
        byte[] bytes = new byte[BuildData.Data.MostFileBytes + 1];
        // A single Read may return fewer bytes than requested, so this keeps reading until the
        // buffer is full or the file ends; a shorter file is the normal case and must not throw.
        int read = file.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
        if (read > BuildData.Data.MostFileBytes)
            throw new InvalidDataException($"{path} is larger than a plan can be");
        // Cuts off the unused tail of the buffer; an empty file gives an empty array.
        return bytes[..read];
    }

    private void ClickEdit()
    {
        // The entry is captured here, so the new name goes to the row for which the prompt was
        // opened, even if the selection moves meanwhile.
        if (m_SelectedUnit is { } entry)
            this.ShowInputText(CsvLocalizeExt.Localize(EnterNamePrompt), "", name => Rename(entry, name), null, m_InputValidator);
    }

    private void Rename(BuildUnit entry, string name)
    {
        // An empty or refused name leaves the entry as it was. IOM takes names without the
        // extension while the entry holds the full file name: renaming a.orvdb to b passes a and
        // b, then shows b.orvdb.
        if (string.IsNullOrEmpty(name))
            UIExt.ShowGeneralTip(EnterNamePrompt, true);
        else if (IOM.EditBuildName(Path.GetFileNameWithoutExtension(entry.DataName), name))
            entry.ShowData(name + Extension);
        else
            UIExt.ShowGeneralTip("方案名不可用", true);
    }

    private void ClickDelete()
    {
        // The file may have vanished since it was listed; its row then stays until the next
        // refresh.
        if (m_SelectedUnit == null || !Files.ExistsFile(SelectedPath))
            return;

        Files.DeleteFile(SelectedPath);
        // Listing again also moves the selection to the newest remaining plan.
        ShowUI();
    }

    private void ClickImport() => UIManager.Instance.ShowUI<UIImportWindow>().ShowUI();

    private void ClickExplore() => IOM.OpenExplorerToAbsolute(m_DirectoryPath);
}
