namespace Quarn;

/// <summary>The handle of a started routine.</summary>
public interface ICoroutine
{
    /// <summary>True once the routine has run to its end; a stopped routine never finishes.</summary>
    bool Finished { get; }
}
