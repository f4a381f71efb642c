namespace Quarn;

/// <summary>Holds a routine until a condition is true.</summary>
public class ConditionWaiter(Func<bool> cch)
{
    public bool Finished => cch();
}
