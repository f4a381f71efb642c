namespace Quarn;

/// <summary>Answers, now or later, the request that was being handled when it was made.</summary>
public class Responser(Connection conn)
{
    private readonly long responseID = conn.Helper.ResponseID;

    public IWriteableBuffer BeginResponse() => conn.Helper.BeginResponse(responseID);

    public void End(IWriteableBuffer buff) => conn.End(buff);
}
