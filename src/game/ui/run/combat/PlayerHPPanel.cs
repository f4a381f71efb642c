/*
 * Events about the player merely set a dirty mark, and OnFrame redraws at most once per frame
 * however many arrive. While the heal animation runs, OnFrame draws from a snapshot and a time
 * function instead of the live data. When its time is up, ShowData switches back and asks for a
 * redraw from the player's real values. Call ShowData before PlayHPFullAni, which needs m_Player.
 */
namespace Orvix.UI;

/// <summary>The player's health and shell bars.</summary>
public class PlayerHPPanel : Behaviour
{
    [Bind] private Label m_HPText;
    [Bind] private UIRect m_BarRect;
    [Bind] private Image m_HPImg;
    [Bind] private Image m_ShellImg;

    private Player m_Player;
    private bool m_IsHPTextDirty;
    /// <summary>
    /// While true, the animation owns the bars and UpdateData does nothing.
    /// </summary>
    private bool m_LateUpdateByAni;
    private float m_Elapsed;
    private float m_AniTime;
    private Func<float, int> m_GetHP;
    private int m_MaxHPForAni;
    private int m_ShellForAni;
    private int m_MaxShellForAni;

    protected override void OnCreated()
    {
        var hub = EventHub.I;
        hub.OnActorAddHP += (actor, _) => MarkDirty(actor);
        hub.OnActorMaxHPUpdated += MarkDirty;
        hub.OnActorReduceHP += (target, _, _, _) => MarkDirty(target);
        hub.OnActorSetShell += (target, _) => MarkDirty(target);
        hub.OnActorReduceShell += (target, _) => MarkDirty(target);
        hub.OnActorRemoveShell += (target, _) => MarkDirty(target);
    }

    protected override void OnFrame()
    {
        if (m_LateUpdateByAni)
        {
            AdvanceHealAni();
        }
        else if (m_IsHPTextDirty)
        {
            m_IsHPTextDirty = false;
            UpdateData();
        }
    }

    public void ShowData()
    {
        m_LateUpdateByAni = false;
        m_GetHP = null;
        m_Player = Player.I;
        // Events are ignored while the panel is inactive, so showing it has to ask for a redraw.
        m_IsHPTextDirty = true;
    }

    /// <summary>Counts the hit points up to full over <paramref name="f"/> seconds.</summary>
    public void PlayHPFullAni(float f)
    {
        ActorData data = m_Player.ActorData;
        // A local copy, so the function below keeps counting from this value even if the health
        // changes meanwhile.
        int hp = data.HP;
        m_LateUpdateByAni = true;
        m_Elapsed = 0f;
        m_AniTime = f;
        (m_MaxHPForAni, m_ShellForAni, m_MaxShellForAni) = (data.MaxHP, data.Shell, data.MaxShell);
        // From 40 of 100 over 2 seconds it gains 30 a second, so after 0.5 seconds it shows 55.
        // The cast drops fractions.
        m_GetHP = seconds => (int)((m_MaxHPForAni - hp) / f * seconds + hp);
    }

    public void UpdateData()
    {
        if (!m_LateUpdateByAni && m_Player?.ActorData is { } data)
            UpdateHPBar(data.HP, data.MaxHP, data.Shell, data.MaxShell);
    }

    public void UpdateHPBar(int hp, int maxHp, int shell, int maxShell)
    {
        m_HPText.SetRatio(hp, maxHp);
        Resize(m_HPImg, hp, maxHp);
        // Hiding an empty shell also keeps a maximum of 0 from reaching the division in Resize.
        m_ShellImg.SetShown(shell > 0 && maxShell > 0);
        if (shell > 0 && maxShell > 0)
            Resize(m_ShellImg, shell, maxShell);
    }

    /// <summary>
    /// Multiplies by the width before dividing, so that two whole numbers are not divided first: 30
    /// of 120 on a bar 200 wide gives 50.
    /// </summary>
    private void Resize(Image bar, int value, int max) =>
        bar.SceneObject.Rect.SizeDelta = new Vector2(m_BarRect.Width * value / max, m_BarRect.Height);

    private void AdvanceHealAni()
    {
        m_Elapsed += Time.Delta;
        UpdateHPBar(m_GetHP(m_Elapsed), m_MaxHPForAni, m_ShellForAni, m_MaxShellForAni);
        if (m_Elapsed > m_AniTime)
            ShowData();
    }

    /// <summary>
    /// The |= keeps a mark set earlier in the frame when the next event concerns another actor.
    /// </summary>
    private void MarkDirty(Actor actor) => m_IsHPTextDirty |= actor == m_Player && SceneObject.ActiveInHierarchy;
}
