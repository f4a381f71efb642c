namespace Orvix;

/// <summary>A source of firings.</summary>
public interface ITriggerNode
{
    /// <summary>What a firing calls; null fires into nothing.</summary>
    IEffectComponent NotifyComponent { get; set; }
}
