namespace Orvix;

/// <summary>Holds while two children are of the type that the value names.</summary>
public sealed class ConditionChildTypeWithTwo : ConditionChildType
{
    protected override int NeedCount => 2;
}
