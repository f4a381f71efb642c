namespace Orvix;

/// <summary>A strike template's hit event and the seconds until it, for strikes that are only simulated.</summary>
public struct FakeAnimatorEvent
{
    [Bind(Optional = true)] public string eventName;
    [Bind(Optional = true)] public float time;
}
