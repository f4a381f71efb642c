namespace Orvix.Engine;

/// <summary>Takes the wheel.</summary>
public interface IScrollHandler
{
    /// <returns>False to leave it to a handler further up.</returns>
    bool OnScroll(Vector2 notches);
}
