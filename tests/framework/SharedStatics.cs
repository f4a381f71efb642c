namespace Quarn.Tests;

/// <summary>The tests that reset or pin the framework's statics, which must not run beside one another.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SharedStatics
{
    public const string Name = "Shared statics";
}
