namespace Orvix;

/// <summary>How a tutorial page shows its resource.</summary>
public enum TutorialContentType
{
    Picture = 0,
    Animation = 1,
}
