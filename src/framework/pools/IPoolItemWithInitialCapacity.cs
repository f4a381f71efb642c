/// <summary>A pool item that a pre-fill prepares with one call, in place of taking it and giving it back.</summary>
public interface IPoolItemWithInitialCapacity
{
    void OnInitialCreate();
}
