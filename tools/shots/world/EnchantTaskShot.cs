namespace Orvix.Tools;

/// <summary>The workshop at the enchanting task, with a plain organ grafted and the task's own one in the list.</summary>
internal sealed class EnchantTaskShot : Shot
{
    public override void Take(HeadlessGame game, Studio studio)
    {
        GameData save = game.EnterEquippedSlot(organFacilityLevel: 2);
        game.Graft(save.BrainNodes[0], 4001, 16001);
        game.GiveOrgan(GameData.TutorialProjectile);
        save.AddPotionDefault(1, 1);
        save.m_GuideTaskData = new GuideTaskData { GuideTaskType = GuideTaskType.OrganEnchant };
        game.Open<UIOrganBuild>(screen => screen.ShowUI());
        studio.Snap("workshop-enchant-task", 0.5f);
    }
}
