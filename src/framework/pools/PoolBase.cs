/// <summary>What all pools have in common, so that a registry can hold them.</summary>
public abstract class PoolBase
{
    private protected static void TakeAndGiveBack<T>(int count, Func<T> get, Action<T> release)
    {
        var taken = new List<T>(count);
        for (int i = 0; i < count; i++)
            taken.Add(get());

        taken.ForEach(release);
    }
}
