namespace Orvix;

/// <summary>The colour that an organ's effects are drawn in: only the player's side ever fades.</summary>
public static class IAlphaAjustExt
{
    public static Color GetAlpha(this IAlphaAjust e, SkillNode node) =>
        node?.Owner != null && node.Owner.IsFriend(Player.I) ? Player.I.GetAlpha(node) : Color.White;
}
