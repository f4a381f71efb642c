namespace Quarn;

/// <summary>A writer that can leave a gap and fill it later.</summary>
public interface IReservableBuffer
{
    /// <summary>Leaves a gap of zero bytes and returns its id.</summary>
    int Reserve(int cnt);

    void Unreserve(int id, byte[] src);
}
