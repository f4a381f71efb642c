/*
 * Asks SkillNodeEx whether an organ may connect to a slot or replace another organ, and reduces
 * the answer to the CompatibleState that SkillNodeInventoryScroll stores for each organ.
 */
namespace Orvix.UI;

/// <summary>Turns the connection and replacement rules into the marks the workshop shows.</summary>
public static class OrganFit
{
    public static CompatibleState ToMark(this ReplaceableCheck check) => check switch
    {
        ReplaceableCheck.TotallyReplaced => CompatibleState.Fully,
        ReplaceableCheck.ReplacedToInventory => CompatibleState.Front,
        _ => CompatibleState.None,
    };

    public static ConnectCheck CheckSlot(SkillNode node, EmptyNode slot, bool allowReplace) =>
        SkillNodeEx.CanConnect(slot.parentNode, node, slot.ChildIndex, allowReplace);

    /// <summary>
    /// ChildCountLimit counts as a fit beside Success, so MarkForSlot turns both into Fully and the
    /// remaining results into None.
    /// </summary>
    public static bool FitsSlot(SkillNode node, EmptyNode slot, bool allowReplace = false) =>
        CheckSlot(node, slot, allowReplace) is ConnectCheck.Success or ConnectCheck.ChildCountLimit;

    public static CompatibleState MarkForSlot(SkillNode node, EmptyNode slot) =>
        FitsSlot(node, slot) ? CompatibleState.Fully : CompatibleState.None;

    public static CompatibleState MarkForOrgan(SkillNode node, SkillNode target) =>
        SkillNodeEx.SkillNodeCanReplace(node, target).ToMark();
}
