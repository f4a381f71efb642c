/*
 * Handles one screen at a time, by its type, when it is on top of the game. ActOnScreen halts the
 * pilot, waits until the screen has been up for a moment and takes input, then makes a small move
 * and returns. Longer dealings, such as choosing a trial, therefore advance over repeated calls,
 * each judging the state afresh.
 */
namespace Orvix.Tools;

// What the bot does while a screen covers the map.
internal sealed partial class Bot
{
    private const float ReadingSeconds = 0.6f;
    private const float HealBelowPercent = 60f;

    private int m_WantedTrial;
    /// <summary>
    /// The screen last seen on top and when its wait began; ActOnMap clears it, so a screen that
    /// reopens after play on the map is waited for again.
    /// </summary>
    private (UIMain? Screen, float Since) m_Reading;

    private static bool IsInTransition => UIManager.Instance.GetUIMain<UITransfer>() is { SceneObject.ActiveInHierarchy: true };

    private void ActOnScreen()
    {
        m_Pilot.Stop();
        // A transition keeps restarting the wait: if one ends at 10.4 s, the bot acts from about
        // 11.0 s.
        if (m_Reading.Screen != game.TopScreen || IsInTransition)
            m_Reading = (game.TopScreen, Time.Now);
        if (Time.Now < m_Reading.Since + ReadingSeconds || game.TopScreen is not { InputEnable: true } screen)
            return;

        m_Photographer.TakeOnce(screen.GetType().Name);
        switch (screen)
        {
            case UIStart title:
                game.Click(title.StartBtn);
                break;
            case UINewSaveSetting choices:
                game.Click(choices.m_StartBtn);
                break;
            case UITrialSelection selection:
                Choose(selection);
                break;
            case UIChallengeDifficulty:
                game.Press(PadButton.North);
                break;
            case UIChallengeSelection cards:
                Choose(cards);
                break;
            case UIOrganBuild:
                UseWorkshop();
                break;
            case UISaveData slots:
                EnterFirstSlot(slots);
                break;
            case UIVideo or UIDialog or UITrialResult or UIGeneralConfirmWindow or UIGainItem:
                Tap(Key.Space);
                break;
            // Nothing is pressed here; without this case the default would tap Escape on them.
            case UIDummy or UITransfer or UIGeneralTip or UIFacilityUpgradeAni or UIJackpotChest:
                break;
            default:
                Tap(Key.Escape);
                break;
        }
    }

    /// <summary>Passes over a damaged slot, as a player would, to the first one that can be entered or begun.</summary>
    private void EnterFirstSlot(UISaveData slots)
    {
        // When no slot is usable nothing is clicked.
        if (slots.Cards.FirstOrDefault(card => !card.IsDamaged) is { } card)
            game.Click(card);
    }

    /// <summary>Heals when badly hurt, and takes the hardship that is worth the fewest points.</summary>
    private void Choose(UIChallengeSelection screen)
    {
        game.UseGamepad();
        // Returns after one heal, so later calls heal again until health reaches 60 percent or the
        // heals run out, and only then is a card chosen.
        if (Save.TrialData.ChallengeHealTimes > 0 && Player.I.GetHPPercent < HealBelowPercent)
        {
            game.Press(PadButton.RightTrigger);
            return;
        }

        if (screen.SceneObject.GetAllInChildren<ChallengeDifficultyUnit>().MinBy(card => card.Data.Csv.point) is { } mildest)
            game.Click(mildest);

        // The click above comes between, so the gamepad is selected again before its button is
        // pressed.
        game.UseGamepad();
        game.Press(PadButton.North);
    }

    /// <summary>
    /// One press per call: the right shoulder until the wanted trial is among the units, then up
    /// until it is selected, then South to confirm.
    /// </summary>
    private void Choose(UITrialSelection selection)
    {
        if (!selection.TrialUnits.Any(unit => unit.m_TrialID == m_WantedTrial))
            game.Press(PadButton.RightShoulder);
        else
            game.Press(selection.SelectedTrial == m_WantedTrial ? PadButton.South : PadButton.DpadUp);
    }
}
