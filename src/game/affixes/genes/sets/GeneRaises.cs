namespace Orvix;

/// <summary>The increases that one gene function has given to other genes.</summary>
public sealed class GeneRaises
{
    private const int Decimals = 4;

    private readonly OrderedDictionary<Gene, float> m_Raises = [];

    public void Set(Gene gene, float raise)
    {
        m_Raises.Remove(gene, out float before);
        if (raise != 0)
            m_Raises[gene] = raise;

        // Effect values are truncated, so a rounding remainder below zero would cost a whole point.
        gene.EffectIncreased = MathF.Round(gene.EffectIncreased - before + raise, Decimals);
    }

    public void TakeBackAll()
    {
        while (m_Raises.Count > 0)
            Set(m_Raises.GetAt(0).Key, 0);
    }
}
