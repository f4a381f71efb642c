namespace Quarn;

/// <summary>Holds a routine until another has finished.</summary>
public class CoroutineWaiter(ICoroutine other) : ConditionWaiter(() => other.Finished);
