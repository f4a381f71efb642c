using System.Diagnostics.CodeAnalysis;

namespace Orvix.Engine;

/// <summary>The "still there" test: false for null and for what was destroyed, true for what is only hidden.</summary>
public static class Existence
{
    public static bool Exists([NotNullWhen(true)] this SceneObject? sceneObject) => sceneObject is { IsDestroyed: false };

    public static bool Exists([NotNullWhen(true)] this Behaviour? behaviour) => behaviour is { IsDestroyed: false };
}
