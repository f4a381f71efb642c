/*
 * Takes a snapshot of the current player's numbers and writes each into its own row. Nothing here
 * listens for changes, so ShowData must be called again after the genes change. The type of the
 * argument picks the overload of SetValue: numbers are formatted by the row, while percentages and
 * the multiplier arrive as finished text.
 */
namespace Orvix.UI;

/// <summary>The player's numbers as the plugged genes make them.</summary>
public sealed class GenePlayerStatePanel : UIContent
{
    [Bind] private GenePlayerStateUnit m_HP;
    [Bind] private GenePlayerStateUnit m_Defense;
    [Bind] private GenePlayerStateUnit m_DamageReduction;
    [Bind] private GenePlayerStateUnit m_DodgeValue;
    [Bind] private GenePlayerStateUnit m_DodgeChance;
    [Bind] private GenePlayerStateUnit m_CritDamage;
    [Bind] private GenePlayerStateUnit m_MoveSpeed;
    [Bind] private GenePlayerStateUnit m_DropNum;
    [Bind] private GenePlayerStateUnit m_DropLevel;
    [Bind] private GenePlayerStateUnit m_HPRegeneration;
    [Bind] private GenePlayerStateUnit m_HPGainOnKill;
    [Bind] private GenePlayerStateUnit m_DamageMultiplier;

    public void ShowData()
    {
        Player player = Player.I;
        ActorData data = player.ActorData;
        m_HP.SetValue(data.MaxHP);
        m_Defense.SetValue(data.FinalDefence);
        m_DamageReduction.SetValue(Percent(data.FinalDamageReduction));
        m_DodgeValue.SetValue(data.FinalDodge);
        m_DodgeChance.SetValue(Percent(data.FinalDodgePercentage));
        m_CritDamage.SetValue(data.GeneShownCritDamage * 100);
        m_MoveSpeed.SetValue(data.GetMoveSpeedAddWithGene * 100);
        m_DropNum.SetValue(player.ExtraDropNum100);
        m_DropLevel.SetValue(player.ExtraDropLevel100);
        // Healing is shown as a share of maximum HP, so a higher maximum alone lowers this figure
        // and the next.
        m_HPRegeneration.SetValue(Percent(data.FinalRegenerationHP / data.MaxHP));
        m_HPGainOnKill.SetValue(Percent(data.FinalGainHPOnKill / data.MaxHP));
        // The scale is a bonus on top of 1: 0.25 gives (25 + 100) / 100, shown as 1.25x.
        m_DamageMultiplier.SetValue(LocalFormat.Current.Number((data.GlobalDamageScale * 100 + 100) / 100, "F2") + "x");
    }

    /// <summary>
    /// Takes a fraction, not a percentage: 0.125 becomes 12.5 before it is formatted with two
    /// decimals.
    /// </summary>
    private static string Percent(float share) => LocalFormat.Current.Percent(LocalFormat.Current.Number(share * 100, "F2"));
}
