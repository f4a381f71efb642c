namespace Quarn;

/// <summary>A component that remote peers can address by its name.</summary>
public class NetComponent : Component
{
    public virtual void OnMessage(Connection conn, IReadableBuffer data)
    {
    }

    public Responser CreateResponser(Connection conn) => new(conn);
}
