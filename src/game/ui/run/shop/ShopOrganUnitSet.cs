/*
 * Hands each slot of a row to the unit at the same position, hides the units left over and passes
 * the shelf's callbacks on to them.
 */
namespace Orvix.UI;

/// <summary>One row of the printer's shelf.</summary>
public class ShopOrganUnitSet : UIContent
{
    public const int SET_CAPACITY = 3;

    [Bind] private ShopOrganUnit[] m_ShopOrganUnits;

    public IEnumerable<ShopOrganUnit> ShownUnits => m_ShopOrganUnits.Where(unit => unit.SceneObject.ActiveInHierarchy);

    public void Bind(Action<ShopOrganUnit> onClick, Action<ShopOrganUnit> onPrint, Action<ShopOrganUnit> onExpand)
    {
        foreach (var unit in m_ShopOrganUnits)
            (unit.OnClickUnit, unit.OnClickPrint, unit.OnClickExpandableBtn) = (onClick, onPrint, onExpand);
    }

    public void ShowData(ShopOrgan[] slots, bool open)
    {
        // Runs over the units, not the slots: with three units, a last row of two slots fills
        // units 0 and 1 and hides unit 2.
        for (int i = 0; i < m_ShopOrganUnits.Length; i++)
        {
            m_ShopOrganUnits[i].SetShown(i < slots.Length);
            if (i < slots.Length)
                m_ShopOrganUnits[i].ShowData(slots[i], open);
        }
    }
}
