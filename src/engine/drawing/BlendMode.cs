namespace Orvix.Engine;

/// <summary>How a material's pixels combine with what lies behind them.</summary>
public enum BlendMode
{
    Normal,
    Add,
    Multiply,
}
