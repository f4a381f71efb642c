namespace Orvix.OpManagement;

/// <summary>The names under which operations are routed.</summary>
public static class OpDefine
{
    public const string DefaultOpName = "DefaultOpName";
}
