namespace Orvix.Tools;

/// <summary>An organ's card at the enchanting bench, with an affix whose better end is the lower one beside one whose is the higher.</summary>
internal sealed class AffixRangeShot : Shot
{
    public override void Take(HeadlessGame game, Studio studio)
    {
        Showcase.Enter(game);
        SkillNode quill = game.GiveOrgan(16001);
        SkillNodeManager.I.AddSkillNodeAffixAtEmptySlot(quill, 1591, 0.5);
        SkillNodeManager.I.AddSkillNodeAffixAtEmptySlot(quill, 1510, 0.5);
        UIManager.Instance.ShowUI<UIEnchant>().ShowUI(null!, quill);
        studio.Snap("enchant-ranges");
    }
}
