namespace Orvix;

/// <summary>One part of an affix, a condition or an effect, with its rolled values and the extra scale given to it.</summary>
public abstract class AffixElement
{
    /// <summary>A shown value this close to a whole number counts as that number.</summary>
    private const float MaxMargin = 0.01f;

    public CsvAffixElement csv;

    /// <summary>The rolled main value and the two extra values; empty for an element without values.</summary>
    public int[] Values = [];

    public RangeInt[] OrlValues = [];
    public bool CurEffect;
    public SkillAffix Owner;
    public SkillNode SkillNode;

    /// <summary>The extra scale that is part of <see cref="EffectValue"/>.</summary>
    public float EffectingExtraAddScale;

    /// <summary>The extra scale that waits for the element to come on.</summary>
    public float UneffectExtraAddScale;

    /// <summary>The sum of every change that the element has made.</summary>
    public float EffectValue;

    /// <summary>The part of the extra scale, in force or waiting, that came from genes.</summary>
    protected float GeneExtraAddScale;

    public virtual int GetBasicEffectValue => Values is [int main, ..] ? main : 0;

    /// <summary>The gene scale that shown values include.</summary>
    public virtual float GeneEffectingExtraAddScale => CurEffect ? GeneExtraAddScale : 0;

    public float GetBasicScale => csv.precent switch
    {
        2 => 0.0001f,
        1 => 0.01f,
        _ => 1,
    };

    public bool ValueCanChange => Array.Exists(OrlValues, range => range.worst != range.best);

    public bool IsValueMax => Values.Length == 0 || Values[0] == OrlValues[0].best;

    protected static EventHub Hub => EventHub.I;

    /// <summary>The actor that owns the organ.</summary>
    protected Actor Bearer => SkillNode?.Owner;

    public void Roll(RangeInt[] ranges, double d)
    {
        OrlValues = ranges;
        Values = Array.ConvertAll(ranges, range => range.GetRandomValue(d));
    }

    public int GetFinalEffectValue(int index)
    {
        float exact = (1 + GeneEffectingExtraAddScale) * Values[index];
        double nearest = Math.Round(exact, MidpointRounding.ToEven);
        return Math.Abs(nearest - exact) > MaxMargin ? (int)exact : (int)nearest;
    }

    public void SetOwner(SkillAffix skillAffix)
    {
        Owner = skillAffix;
        SkillNode = skillAffix.SkillNode;
    }

    public virtual void AddExtraEffectScale(float scale, bool fromGene)
    {
        if (Values.Length == 0)
            return;

        float before = EffectValue;
        if (fromGene)
            GeneExtraAddScale += scale;

        if (CurEffect)
        {
            Apply(GetBasicEffectValue * scale * GetBasicScale, Bearer);
            EffectingExtraAddScale += scale;
        }
        else
        {
            UneffectExtraAddScale += scale;
        }

        Settle(before);
    }

    public virtual void RemoveExtraEffectScale(float scale, bool fromGene)
    {
        if (Values.Length > 0 && !CurEffect && scale > UneffectExtraAddScale && !SkillConst.IsNearlyEqual(scale, UneffectExtraAddScale))
            Log.Error(FormattableString.Invariant($"unmatch RemoveExtraEffect curUneffectvalue{UneffectExtraAddScale},remove value {scale}"));

        AddExtraEffectScale(-scale, fromGene);
    }

    public virtual void OnAttach(SkillAffix skillAffix)
    {
    }

    public virtual void AfterAllElementAttach()
    {
    }

    public virtual void OnDetch(SkillAffix skillAffix)
    {
        Owner = null;
        SkillNode = null;
    }

    /// <summary>The organ starts to work in a level.</summary>
    public virtual void OnNodeEffect(SkillNode node)
    {
    }

    public virtual void OnNodeUnEffect(SkillNode node)
    {
    }

    /// <summary>Applies a change and returns the change made; <see cref="EffectValue"/> still holds the old sum.</summary>
    public abstract float EffectChangeWithValue(float value, Actor target);

    /// <summary>A new roll has changed <see cref="EffectValue"/>.</summary>
    public virtual void AfterEffectChangeWithValue(Actor target)
    {
    }

    public virtual void UpDataValueByPotion(double d)
    {
        if (!ValueCanChange)
            return;

        float before = EffectValue;
        if (CurEffect)
        {
            Apply((1 + EffectingExtraAddScale) * (OrlValues[0].GetRandomValue(d) - GetBasicEffectValue) * GetBasicScale, Bearer);
            AfterEffectChangeWithValue(Bearer);
        }

        Roll(OrlValues, d);
        Settle(before);
    }

    protected static bool Chance(int percent) => BattleSingleSR.NextProbability(percent);

    protected static int RoundHalfEven(float value) => (int)Math.Round(value, MidpointRounding.ToEven);

    protected void Apply(float value, Actor target)
    {
        float change = EffectChangeWithValue(value, target);
        EffectValue += change;
    }

    /// <summary>The organ's own component of a kind, never one that another organ has lent it; null without one.</summary>
    protected T Own<T>() where T : PropertyComponent
    {
        foreach (PropertyComponent component in SkillNode.Components)
        {
            if (component is T found)
                return found;
        }

        return null;
    }

    protected bool IsChildOrgan(Skill skill) => skill is SkillNode { parentNode: { } parent } && parent == SkillNode;

    /// <summary>The organs in a node's slots, in slot order.</summary>
    protected static IEnumerable<SkillNode> OrgansUnder(SkillNode node) =>
        node?.ChildNodes.Where(child => !SkillNodeEx.IsEmpty(child)).ToList() ?? [];

    /// <summary>A roll or an extra scale has changed the value from what it was.</summary>
    protected virtual void Settle(float valueBefore)
    {
    }
}
