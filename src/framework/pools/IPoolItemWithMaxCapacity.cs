/// <summary>Implemented by a pool (not by its items) to cap how many items it creates.</summary>
public interface IPoolItemWithMaxCapacity
{
    int CapacityLimit { get; }
}
