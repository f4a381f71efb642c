namespace Orvix.UI;

/// <summary>The printer's organ panel, which also marks organs that only the printer offers.</summary>
public sealed class ShopOrganInfoPanel : OrganInfoPanel
{
    [Bind] public SceneObject ShopSpecialMarkObj;

    public override void ShowData(SkillNode node)
    {
        ShowData(node, false);
        if (node != null)
            ShopSpecialMarkObj.SetActive(node.Csv.shop_special);
    }
}
