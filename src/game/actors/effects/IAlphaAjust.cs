namespace Orvix;

/// <summary>Something that draws a skill's effect and follows the player's transparency settings.</summary>
public interface IAlphaAjust
{
    void SetAlphaEffect();
}
