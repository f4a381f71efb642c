namespace Orvix.Mod;

/// <summary>The numbers of an organ that a mod could add.</summary>
public class NodeModData : ModData
{
    public int nodetype { get; set; }

    public int entityid { get; set; }

    public int movetype { get; set; }

    public float attackspeed { get; set; }

    public float durationtime { get; set; }

    public float movespeed { get; set; }
}
