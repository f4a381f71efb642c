namespace Orvix;

/// <summary>The rank of the enemies in a formation.</summary>
public enum FormationType
{
    Normal = 0,
    Elite = 1,
    Boss = 2,
}
