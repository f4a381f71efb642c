/*
 * Pairs each change of a currency in the save with an event that carries the same number. The Cost
 * methods compare nothing themselves, so a caller has to know that the stock is enough. The TryPay
 * helpers at the end do that comparison for cells, batteries and fragments, then pay through the
 * matching Cost method, so the event is raised there too.
 */
namespace Orvix;

// Currencies and potions. None of these saves, and only the potion operations refuse.
public partial class GameDataManager
{
    public void AddCell(int num)
    {
        Save.AddCell(num);
        Hub.NotifyAddCell(num);
    }

    /// <summary>
    /// Makes no check here; purchases come through TryPayCells.
    /// </summary>
    public void CostCell(int num)
    {
        Save.CostCell(num);
        Hub.NotifyCostCell(num);
    }

    public void AddLabPoint(int area, int num)
    {
        Save.AddLabPoint(area, num);
        Hub.NotifyAddLabPoint(area, num);
    }

    public void CostLabPoint(int area, int num)
    {
        Save.CostLabPoint(area, num);
        Hub.NotifyCostLabPoint(area, num);
    }

    public void AddGeneFragment(int num)
    {
        Save.AddGeneFragment(num);
        Hub.NotifyAddGeneFragment(num);
    }

    public void CostGeneFragment(int num)
    {
        Save.CostGeneFragment(num);
        Hub.NotifyCostGeneFragment(num);
    }

    public void AddBattery(int num)
    {
        Save.AddBattery(num);
        Hub.NotifyAddBattery(num);
    }

    public void CostBattery(int num)
    {
        Save.CostBattery(num);
        Hub.NotifyCostBattery(num);
    }

    public void AddTicket(int num)
    {
        Save.AddTicket(num);
        Hub.NotifyAddTicket(num);
    }

    public void CostTicket(int num)
    {
        Save.CostTicket(num);
        Hub.NotifyCostTicket(num);
    }

    /// <summary>Announces a cost that is about to be taken.</summary>
    public void PreCostTicket(int num) => Hub.NotifyPreCostTicket(num);

    public void AddPotionPoint(int num)
    {
        Save.AddPotionPoint(num);
        Hub.NotifyAddPotionPoint(num);
    }

    public void CostPotionPoint(int num)
    {
        Save.CostPotionPoint(num);
        Hub.NotifyCostPotionPoint(num);
    }

    /// <summary>Turns potions back into potion points, and returns how many that made.</summary>
    public int RetrivePotion(Potion potion, int count)
    {
        // Asking for none, or for more than the stack holds, changes nothing and returns 0.
        if (count == 0 || potion.Count < count)
            return 0;

        // Potion levels count from 1 and the table from 0. At a rate of 4, three potions make 12
        // points.
        int points = count * Tuning.PotionRetrive[potion.Csv.lv - 1];
        potion.Count -= count;
        // Goes straight to the save, so this method raises no event; the caller learns the number
        // from the result.
        Save.AddPotionPoint(points);
        return points;
    }

    public void CreateHiddenPotion(int id, int count)
    {
        int cost = count * Tuning.CreateHiddenPotionCost;
        // Returns silently when the points are short; having exactly the cost is enough.
        if (count == 0 || Save.PotionPoint < cost)
            return;

        CostPotionPoint(cost);
        Save.AddPotion(new Potion { ID = id, Count = count });
    }

    private bool TryPayCells(int cost) => TryPay(Save.Cell, cost, CostCell);

    private bool TryPayBatteries(int cost) => TryPay(Save.Battery, cost, CostBattery);

    private bool TryPayFragments(int cost) => TryPay(Save.GeneFragment, cost, CostGeneFragment);

    /// <summary>
    /// A stock equal to the cost is enough: 30 of 30 pays and leaves 0, while 29 returns false and
    /// pay is not called.
    /// </summary>
    private static bool TryPay(int stock, int cost, Action<int> pay)
    {
        if (stock < cost)
            return false;

        pay(cost);
        return true;
    }
}
