namespace Orvix.Mod;

/// <summary>The service that would load and save mods; no mode registers it.</summary>
public class ModIOManager : Component;
