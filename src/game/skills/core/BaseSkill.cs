namespace Orvix;

/// <summary>The root class of every skill.</summary>
public class BaseSkill;
