/*
 * Keeps the loaded saves and the cards that show them in two parallel lists, where the same
 * position means the same slot. OnCreated wires the cards and fetches the managers, so it has to
 * run before ShowUI, which loads the saves and fills the cards. Confirming ends in OnClickUnitBtn,
 * whether it came from a card, Space or the pad. A filled slot goes on to EnterGame; an empty one
 * first asks for options and, unless the player skips, plays the opening film. SetSlot keeps both
 * lists in step after a creation or deletion.
 */
namespace Orvix.UI;

/// <summary>The four save slots: start a game in an empty one, enter or delete a filled one.</summary>
public sealed partial class UISaveData : UIMain
{
    [Bind] public GeneralButtonSet m_BottomButtonSet;

    private List<SaveDataUnit> m_SaveDataUnits;
    private SaveData[] m_SaveDatas;
    private int m_SelectedIndex;
    private SaveDataManager SDM;
    private GameDataManager GDM;
    private LevelManager LM;
    private GuideTaskManager GTM;

    public IReadOnlyList<SaveDataUnit> Cards => m_SaveDataUnits;

    public int SelectedIndex => m_SelectedIndex;

    public void ShowUI()
    {
        m_SaveDatas = SDM.LoadAllSaveDatas();
        // Cards are matched to saves by position, so there must be at least as many cards as
        // loaded entries.
        for (int i = 0; i < m_SaveDatas.Length; i++)
            m_SaveDataUnits[i].SetData(m_SaveDatas[i], SDM.IsDamaged(i));

        Select(m_SelectedIndex);
    }

    public void ClickBackBtn()
    {
        CloseUI();
        UIManager.Instance.ShowUI<UIStart>().ShowUI();
    }

    /// <summary>
    /// Adds Count - 1 instead of subtracting 1, because % would give -1 at the first card. With
    /// four cards, going left from 0 gives (0 + 3) % 4 = 3.
    /// </summary>
    public override void ClickGamepadLeft() => Select((m_SelectedIndex + m_SaveDataUnits.Count - 1) % m_SaveDataUnits.Count);

    public override void ClickGamepadRight() => Select((m_SelectedIndex + 1) % m_SaveDataUnits.Count);

    protected override void OnCreated()
    {
        base.OnCreated();
        m_SaveDataUnits = SceneObject.GetAllInChildren<SaveDataUnit>();
        for (int i = 0; i < m_SaveDataUnits.Count; i++)
        {
            SaveDataUnit card = m_SaveDataUnits[i];
            card.m_Index = i;
            card.OnSelectByPointer = (index, _) => Select(index);
            card.OnClickUnitBtn = card.OnClickConfirmBtn = OnClickUnitBtn;
            card.OnClickDeleteBtn = (index, _) => DeleteSaveData(index);
        }

        RegistBack(ClickBackBtn, m_BottomButtonSet);
        RegistHotkey(Key.Space, OnClickSpace);
        RegistHotkey(PadButton.South, OnClickSpace);
        RegistHotkey(PadButton.West, () => DeleteSaveData(m_SelectedIndex));
        RegistDpadHorizontal();
        RegistLeftStickDir();

        SDM = GetCom<SaveDataManager>();
        GDM = GetCom<GameDataManager>();
        LM = GetCom<LevelManager>();
        GTM = GetCom<GuideTaskManager>();
    }

    private void Select(int index)
    {
        m_SelectedIndex = index;
        foreach (SaveDataUnit card in m_SaveDataUnits)
            card.SetSelect(card.m_Index == index);
    }

    /// <summary>
    /// Reads the array that ShowUI fills, so the key works only once the saves are loaded.
    /// </summary>
    private void OnClickSpace() => OnClickUnitBtn(m_SelectedIndex, m_SaveDatas[m_SelectedIndex]);

    private void OnClickUnitBtn(int index, SaveData data)
    {
        // Damage is tested before null: a damaged slot that loaded as null would otherwise count
        // as empty and lead to a new game being created over it.
        if (m_SaveDataUnits[index].IsDamaged)
        {
            this.ShowGeneralTip("存档损坏提示");
        }
        else if (data == null)
        {
            CreateNewAndEnterGameAtIndex(index);
        }
        else
        {
            this.Transfer(() =>
            {
                CloseUI();
                EnterGame(data);
            });
        }
    }

    private void DeleteSaveData(int index)
    {
        // The pad's delete key acts on the selected slot whatever it holds, so empty ones are
        // turned away here.
        if (m_SaveDataUnits[index].IsEmpty)
            return;

        this.ShowGeneralConfirmReturn("删除方案".Localize(), () =>
        {
            // The card is emptied only when the manager reports success; otherwise it goes on
            // showing the save.
            if (SDM.DeleteSaveData(index))
                SetSlot(index, null);
        }, null);
    }

    private void CreateNewAndEnterGameAtIndex(int index)
    {
        UINewSaveSetting options = UIManager.Instance.ShowUI<UINewSaveSetting>();
        options.ShowUI((skip, expert) =>
        {
            SaveData data;
            try
            {
                data = SDM.CreateNewSaveData(index, skip, expert);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A game that cannot be kept is not started: the slot stays as it was.
                Log.Warning("cannot create a slot: " + e.Message);
                options.CloseUI();
                this.ShowGeneralTip(SaveFailure.Tip(e, SDM.SaveDataDir), localize: false);
                return;
            }

            SetSlot(index, data);
            data.GameData.m_TutorialEnable = true;
            // EnterGame is reached by one of two routes: with skip, inside this callback once both
            // windows are closed; without it, from PlayOpening when the film ends or is skipped.
            this.Transfer(() =>
            {
                options.CloseUI();
                CloseUI();
                if (skip)
                    EnterGame(data);
            }, skip ? null : () => PlayOpening(data));
        });
    }

    private void PlayOpening(SaveData data)
    {
        UIOpenning video = UIManager.Instance.ShowUI<UIOpenning>();
        video.ShowUI(() => this.Transfer(() =>
        {
            video.CloseUI();
            EnterGame(data);
        }));
    }

    private void SetSlot(int index, SaveData data)
    {
        m_SaveDatas[index] = data;
        m_SaveDataUnits[index].SetData(data);
    }
}
