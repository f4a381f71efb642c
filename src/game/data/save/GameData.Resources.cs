/*
 * Keeps the player's currencies and potions and turns loot into them. GainItem is the way in for a
 * drop: it chooses by the drop's class, sends currencies through GainResource to the matching Add
 * method, merges potions by id, and passes organs and genes to GainOrgan and GainGene. Lab points
 * differ from the other currencies in that each area has its own balance.
 */
namespace Orvix;

// Currencies, potions and loot. Nothing here has a floor: callers check what the player can afford.
public partial class GameData
{
    public int Cell => m_Cell;

    /// <summary>Lab points by area id.</summary>
    public Dictionary<int, int> LabPoint => m_LabPoint;

    public int GeneFragment => m_GeneFragment;

    public int Battery => m_Battery;

    public int Ticket => m_Ticket;

    public int PotionPoint => m_PotionPoint;

    public List<Potion> Potions => m_Potions;

    public void AddCell(int num) => m_Cell += num;

    public void CostCell(int num) => m_Cell -= num;

    public void AddGeneFragment(int num) => m_GeneFragment += num;

    public void CostGeneFragment(int num) => m_GeneFragment -= num;

    public void AddBattery(int num) => m_Battery += num;

    public void CostBattery(int num) => m_Battery -= num;

    public void AddTicket(int num) => m_Ticket += num;

    public void CostTicket(int num) => m_Ticket -= num;

    public void AddPotionPoint(int num) => m_PotionPoint += num;

    public void CostPotionPoint(int num) => m_PotionPoint -= num;

    public void AddLabPoint(int area, int num) => m_LabPoint[area] = GetLabPoint(area) + num;

    /// <summary>
    /// The area must already have an entry, since the indexer throws for a missing key; AddLabPoint
    /// creates one.
    /// </summary>
    public void CostLabPoint(int area, int num) => m_LabPoint[area] -= num;

    public int GetLabPoint(int areaID) => m_LabPoint.GetValueOrDefault(areaID);

    /// <summary>
    /// Keeps one stack for an id. Only the id and count are taken over, so the potion passed in
    /// never becomes part of the record.
    /// </summary>
    public void AddPotion(Potion potion)
    {
        if (FindPotion(potion.ID) is { } stack)
            stack.Count += potion.Count;
        else
            AddPotionDefault(potion.ID, potion.Count);
    }

    public bool CostPotion(Potion potion)
    {
        if (potion.Count <= 0)
            return false;

        // A stack that reaches 0 stays in the list; FindPotion still finds it, and AddPotion
        // refills it.
        potion.Count--;
        return true;
    }

    public bool CostPotion(int id) => FindPotion(id) is { } stack && CostPotion(stack);

    /// <summary>
    /// A drop of any other class is ignored without an error.
    /// </summary>
    public void GainItem(DropItem item)
    {
        switch (item)
        {
            case ResourceDrop resource:
                GainResource(resource);
                break;
            case PotionDrop potion:
                AddPotion(potion.Item);
                break;
            case OrganDrop organ:
                GainOrgan(organ.Item);
                break;
            case GeneDrop gene:
                GainGene(gene.Item);
                break;
        }
    }

    private Potion FindPotion(int id) => m_Potions.Find(stack => stack.ID == id);

    private void GainResource(ResourceDrop drop)
    {
        switch (drop.ItemType)
        {
            case ItemType.Cell:
                AddCell(drop.Count);
                break;
            case ItemType.GeneFragment:
                AddGeneFragment(drop.Count);
                break;
            case ItemType.LabPoint:
                // For lab points the drop's ID is the id of the area that they belong to.
                AddLabPoint(drop.ID, drop.Count);
                break;
            case ItemType.Battery:
                AddBattery(drop.Count);
                break;
            case ItemType.Ticket:
                AddTicket(drop.Count);
                break;
        }
    }
}
