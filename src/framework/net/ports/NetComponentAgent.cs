/*
 * Holds the connection and the remote component's name for subclasses that send to it; Setup must
 * supply the connection before CreateResponser, which reads the current answer id through it.
 */
namespace Quarn;

/// <summary>Stands for one remote component on one connection.</summary>
public class NetComponentAgent : NetComponent
{
    protected Connection conn;
    protected string compName;

    public string ServerComponentName
    {
        get => compName;
        set => compName = value;
    }

    public void Setup(Connection conn) => this.conn = conn;

    public void Setup(Connection conn, string componentName) => (this.conn, compName) = (conn, componentName);

    public Responser CreateResponser() => CreateResponser(conn);
}
