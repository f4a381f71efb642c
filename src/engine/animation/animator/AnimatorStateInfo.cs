namespace Orvix.Engine;

/// <summary>A state at one moment.</summary>
/// <param name="Length">Of its clip, in seconds, whatever the speed.</param>
/// <param name="NormalizedTime">1 at the end of the first pass; it runs on from there.</param>
public readonly record struct AnimatorStateInfo(int NameHash, float Length, float NormalizedTime)
{
    public bool IsName(string name) => NameHash == Animator.Hash(name);
}
