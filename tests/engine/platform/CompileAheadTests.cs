/*
 * Gives CompileAhead a set of awkward types and uses a shared counter to tell whether any of their
 * static initialisers ran, first after compiling and then after real use.
 */
namespace Orvix.Engine.Tests;

public class CompileAheadTests
{
    private static int s_Initialisations;

    [Fact]
    public async Task Code_is_compiled_ahead_without_running_its_static_constructors_or_stumbling_on_open_generics()
    {
        await CompileAhead.Start([typeof(Counted), typeof(Fields), typeof(Reader), typeof(Open<>), typeof(Shape)]);
        Assert.Equal(0, s_Initialisations);

        // Twice(1) gives 2 and One gives 1. This first use runs both initialisers, so the counter,
        // still 0 above, must now be 2.
        Assert.Equal(3, Counted.Twice(1) + new Reader().One());
        Assert.Equal(2, s_Initialisations);
        Assert.Same(Task.CompletedTask, CompileAhead.Start([typeof(Counted)]));
    }

    private static class Counted
    {
        static Counted() => s_Initialisations++;

        public static int Twice(int value) => value * 2;
    }

    private static class Fields
    {
        public static readonly int One = ++s_Initialisations > 0 ? 1 : 0;
    }

    private sealed class Reader
    {
        public int One() => Fields.One;

        public T Same<T>(T value) => value;
    }

    private sealed class Open<T>
    {
        public T? Value { get; set; }
    }

    private abstract class Shape
    {
        public abstract float Area();
    }
}
