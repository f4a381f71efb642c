/*
 * Checks the short form of a template entry, where a word such as "knob" stands for a behaviour
 * and one of its members. The first test uses it through Spawn. The other two compare the engine's
 * tables, ScriptTypes.Shorthands and ShorthandOwners, with what a full search by reflection finds
 * in the engine's and the tests' assemblies. The nested classes supply the harder cases: a private
 * field, and a member inherited from a generic base.
 */
using System.Reflection;

namespace Orvix.Engine.Tests;

public sealed class ShorthandTests : EngineTest
{
    private static readonly Assembly[] Scripts = [typeof(Behaviour).Assembly, typeof(EngineTest).Assembly];

    [Theory]
    [InlineData("knob: 3", 3, 0f)]
    [InlineData("dial: 0.5", 0, 0.5f)]
    public void AShorthandAddsItsBehaviourAndSetsItsMember(string entry, int clicks, float turn)
    {
        SceneObject made = Spawn(entry);

        // A behaviour that was not added counts as zero, so each row can state both numbers.
        Assert.Equal(clicks, made.Get<Knob>()?.Clicks ?? 0);
        Assert.Equal(turn, made.Get<FloatDial>()?.Turn ?? 0f);
    }

    [Fact]
    public void TheShorthandsAreThoseThatAskingEveryBehaviourFinds()
    {
        Dictionary<string, (Type Type, string Member)> everyBehaviour = [];
        // Order matters, because TryAdd below keeps the first type to claim a word. The lookup
        // moves classes of the same name together, at the place of the first one.
        IEnumerable<Type> behaviours = Scripts.SelectMany(assembly => assembly.GetTypes())
            .Where(type => type is { IsClass: true, IsAbstract: false }).ToLookup(type => type.Name).SelectMany(types => types)
            .Where(type => type.IsSubclassOf(typeof(Behaviour)));
        foreach (Type type in behaviours)
        {
            foreach (BoundMember member in BoundMember.AllOf(type).Values.Where(member => member.Mark?.Shorthand != null))
                everyBehaviour.TryAdd(member.Mark!.Shorthand!, (type, member.Name));
        }

        // Sorted on both sides, since the order of entries in a dictionary is no part of the
        // comparison.
        Assert.Equal(everyBehaviour.OrderBy(entry => entry.Key, StringComparer.Ordinal), ScriptTypes.Shorthands.OrderBy(entry => entry.Key, StringComparer.Ordinal));
        Assert.Equal((typeof(FloatDial), nameof(FloatDial.Turn)), ScriptTypes.Shorthands["dial"]);
    }

    [Fact]
    public void TheOwnersAreTheClassesThatDeclareAMarkWithAShorthand()
    {
        foreach (Assembly assembly in Scripts)
        {
            // DeclaredOnly leaves out inherited members, so a mark counts for the class that
            // writes it and not for those derived from it.
            const BindingFlags declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
            IEnumerable<Type> declaring = assembly.GetTypes().Where(type => type.GetMembers(declared)
                .Any(member => member.GetCustomAttribute<BindAttribute>(inherit: false)?.Shorthand != null));

            Assert.Equal(declaring.ToHashSet(), ShorthandOwners.Of(assembly));
        }

        HashSet<Type> owners = [.. Scripts.SelectMany(assembly => ShorthandOwners.Of(assembly)!)];
        // Only a lower bound, so more owners may be added freely. Dial appears as the open generic
        // type, as GetTypes lists it.
        Assert.Superset(new HashSet<Type> { typeof(Dial<>), typeof(Knob), typeof(UIRect), typeof(Label) }, owners);
        Assert.DoesNotContain(typeof(FloatDial), owners);
    }

    /// <summary>
    /// Being abstract, it can own the mark but cannot be what the word adds; "dial" leads to
    /// FloatDial.
    /// </summary>
    public abstract class Dial<T> : Behaviour
    {
        [Bind(Shorthand = "dial")] public float Turn { get; set; }
    }

    public sealed class FloatDial : Dial<float>;

    public sealed class Knob : Behaviour
    {
        [Bind(Optional = true, Shorthand = "knob", Shared = false)] private int m_Clicks = 0;

        [Bind(Optional = true)] public string Label { get; set; } = "";

        public int Clicks => m_Clicks;
    }
}
