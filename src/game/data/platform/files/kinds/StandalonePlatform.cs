namespace Orvix;

/// <summary>A computer without a games service.</summary>
public class StandalonePlatform : FileSystemPlatform;
