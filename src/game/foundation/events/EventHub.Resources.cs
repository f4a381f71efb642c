/*
 * Reports gains and costs of the counted resources and changes to the gene slots. Most methods
 * raise two events in a fixed order: first the specific one, with the amount or gene, then a
 * general one without arguments that says the total or the slots have changed. A listener that
 * only shows the current state can subscribe to the general event alone and read the value itself.
 * The methods change no count, so the caller must update it before notifying.
 */
namespace Orvix;

// The counted resources and the gene slots.
public partial class EventHub
{
    public event Action<int> OnAddCell;
    public event Action<int> OnCostCell;
    public event Action OnCellNumUpdated;
    /// <summary>
    /// The area comes first and the amount second. Both are int, so the compiler will not catch
    /// them being swapped.
    /// </summary>
    public event Action<int, int> OnAddLabPoint;
    public event Action<int, int> OnCostLabPoint;
    /// <summary>
    /// Does not say which area changed, so a handler that shows points by area must read them
    /// again.
    /// </summary>
    public event Action OnLabPointNumUpdated;
    public event Action<int> OnAddGeneFragment;
    public event Action<int> OnCostGeneFragment;
    public event Action OnGeneFragmentNumUpdated;
    public event Action<int> OnAddBattery;
    public event Action<int> OnCostBattery;
    public event Action OnBatteryNumUpdated;
    public event Action<int> OnAddTicket;
    /// <summary>
    /// Stands apart from the general ticket event, so displays of the ticket count do not react to
    /// it.
    /// </summary>
    public event Action<int> OnPreCostTicket;
    public event Action<int> OnCostTicket;
    public event Action OnTicketNumUpdated;
    public event Action<int> OnAddPotionPoint;
    public event Action<int> OnCostPotionPoint;
    public event Action OnPotionPointNumUpdated;
    public event Action<Gene> OnPlugInGene;
    public event Action<Gene> OnUnplugGene;
    public event Action OnLevelUpGeneSlot;
    /// <summary>
    /// Shared by plugging in, unplugging and levelling up; a handler that must tell these apart
    /// needs the specific events.
    /// </summary>
    public event Action OnGeneSlotUpdated;

    /// <summary>
    /// NotifyAddCell(5) calls the OnAddCell handlers with 5, then the OnCellNumUpdated handlers.
    /// The number is not checked, so zero or a negative amount is announced like any other.
    /// </summary>
    public void NotifyAddCell(int num)
    {
        OnAddCell?.Invoke(num);
        OnCellNumUpdated?.Invoke();
    }

    public void NotifyCostCell(int num)
    {
        OnCostCell?.Invoke(num);
        OnCellNumUpdated?.Invoke();
    }

    public void NotifyAddLabPoint(int area, int num)
    {
        OnAddLabPoint?.Invoke(area, num);
        OnLabPointNumUpdated?.Invoke();
    }

    public void NotifyCostLabPoint(int area, int num)
    {
        OnCostLabPoint?.Invoke(area, num);
        OnLabPointNumUpdated?.Invoke();
    }

    public void NotifyAddGeneFragment(int num)
    {
        OnAddGeneFragment?.Invoke(num);
        OnGeneFragmentNumUpdated?.Invoke();
    }

    public void NotifyCostGeneFragment(int num)
    {
        OnCostGeneFragment?.Invoke(num);
        OnGeneFragmentNumUpdated?.Invoke();
    }

    public void NotifyAddBattery(int num)
    {
        OnAddBattery?.Invoke(num);
        OnBatteryNumUpdated?.Invoke();
    }

    public void NotifyCostBattery(int num)
    {
        OnCostBattery?.Invoke(num);
        OnBatteryNumUpdated?.Invoke();
    }

    public void NotifyAddTicket(int num)
    {
        OnAddTicket?.Invoke(num);
        OnTicketNumUpdated?.Invoke();
    }

    /// <summary>
    /// Raises a single event and no count update, unlike NotifyCostTicket, which a caller must
    /// still call for the cost itself.
    /// </summary>
    public void NotifyPreCostTicket(int num) => OnPreCostTicket?.Invoke(num);

    public void NotifyCostTicket(int num)
    {
        OnCostTicket?.Invoke(num);
        OnTicketNumUpdated?.Invoke();
    }

    public void NotifyAddPotionPoint(int num)
    {
        OnAddPotionPoint?.Invoke(num);
        OnPotionPointNumUpdated?.Invoke();
    }

    public void NotifyCostPotionPoint(int num)
    {
        OnCostPotionPoint?.Invoke(num);
        OnPotionPointNumUpdated?.Invoke();
    }

    public void NotifyPlugInGene(Gene gene)
    {
        OnPlugInGene?.Invoke(gene);
        OnGeneSlotUpdated?.Invoke();
    }

    public void NotifyUnplugGene(Gene gene)
    {
        OnUnplugGene?.Invoke(gene);
        OnGeneSlotUpdated?.Invoke();
    }

    /// <summary>
    /// No gene or level is passed; handlers have to look up the new slot state.
    /// </summary>
    public void NotifyLevelUpGeneSlot()
    {
        OnLevelUpGeneSlot?.Invoke();
        OnGeneSlotUpdated?.Invoke();
    }
}
