using System.Reflection;
using System.Runtime.CompilerServices;

namespace Orvix.Engine;

/// <summary>
/// Compiles the methods of some types on a thread of its own, ahead of their first call, so that the first showing of a
/// screen does not wait for its code to be compiled.
/// </summary>
public static class CompileAhead
{
    private const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    private static readonly HashSet<Type> s_Asked = [];
    private static Task s_Latest = Task.CompletedTask;

    /// <summary>Whether all that was asked for is compiled.</summary>
    public static bool IsDone => s_Latest.IsCompleted;

    /// <summary>Types asked for before are left out; the rest are compiled in the order given.</summary>
    /// <returns>Done when all are compiled.</returns>
    public static Task Start(IEnumerable<Type> types)
    {
        Type[] fresh;
        lock (s_Asked)
            fresh = [.. types.Where(s_Asked.Add)];
        if (fresh.Length == 0)
            return Task.CompletedTask;

        var done = new TaskCompletionSource();
        var compiler = new Thread(() =>
        {
            Compile(fresh);
            done.SetResult();
        });
        (compiler.IsBackground, compiler.Priority, compiler.Name) = (true, ThreadPriority.Lowest, "Orvix compiler");
        compiler.Start();
        return s_Latest = done.Task;
    }

    private static void Compile(Type[] types)
    {
        foreach (Type type in types)
        {
            if (type.ContainsGenericParameters)
                continue;

            foreach (MethodBase method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
            {
                if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() is null)
                    continue;

                try
                {
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
                }
                catch (Exception)
                {
                    // Such a method is compiled at its first call, as it would have been anyway; this thread must not end
                    // the game.
                }
            }
        }
    }
}
