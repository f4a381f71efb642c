namespace Orvix;

/// <summary>The damage of a touch, by what is touched.</summary>
public class CollisionDamageCfg
{
    public int Boss { get; set; }
    public int Elite { get; set; }
    public int Normal { get; set; }
    public int Ring { get; set; }
}
