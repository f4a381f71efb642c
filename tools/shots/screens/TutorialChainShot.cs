namespace Orvix.Tools;

/// <summary>The workshop with the chain that the last practice fight asks for, which should fit its dish unpanned.</summary>
internal sealed class TutorialChainShot : Shot
{
    public override void Take(HeadlessGame game, Studio studio)
    {
        GameData save = game.EnterEquippedSlot(organFacilityLevel: 1);
        game.Graft(save.BrainNodes[0], 4001, 1700100, 200100, 17001);
        game.Open<UIOrganBuild>(screen => screen.ShowUI());
        studio.Snap("workshop-chain");
    }
}
