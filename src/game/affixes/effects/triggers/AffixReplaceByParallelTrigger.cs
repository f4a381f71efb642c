namespace Orvix;

/// <summary>Makes the organ fire with the triggers beside it instead of on its own event.</summary>
public sealed class AffixReplaceByParallelTrigger : AffixAssign
{
    protected override void Set(bool on)
    {
        Own<EventConditionComponent>()?.affixReplaceByParallelTrigger = on;
        Own<DiffuseComponent>()?.affixReplaceByParallelTrigger = on;
    }
}
