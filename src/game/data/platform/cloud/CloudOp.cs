namespace Orvix.UI;

/// <summary>The way in which a panel of the cloud screen copies the slots.</summary>
public enum CloudOp
{
    Download = 0,
    Upload = 1,
}
