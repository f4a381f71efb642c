namespace Orvix.UI.UIShopInternal;

/// <summary>Marks an object as part of the selected, or of the unselected, look of a printer slot.</summary>
public class ShopOrganUnitSelCtrl : Behaviour
{
    [Bind] public bool m_Sel;
}
