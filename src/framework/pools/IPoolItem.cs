/// <summary>An object that a pool hands out and takes back.</summary>
public interface IPoolItem
{
    void OnGet();

    void OnRelease();
}
