namespace Orvix;

/// <summary>The platform of the "ANDROID" builds.</summary>
public class AndroidPlatform : FileSystemPlatform;
