/*
 * Checks how templates written in YAML become scene objects: parameters, links, lists, cloning,
 * errors and what stays in memory. The constructor puts in a lamp and a desk lamp derived from it,
 * which several tests build on. Most tests parse or load a template, instantiate it, often twice,
 * and look at the fields of Gadget, whose members cover the kinds of value a template can set.
 * Comparing two copies by identity shows what they share and what each owns.
 */
using System.Runtime.CompilerServices;

namespace Orvix.Engine.Tests;

public sealed class TemplateTests : EngineTest
{
    public TemplateTests()
    {
        Content.Put("Assets/Prefabs/_Lamp.prefab.yaml", """
            params: { watts: 40, label: lamp $(watts), switch: ~ }
            Gadget: { m_Power: $watts, m_Label: $label, m_Part: "@Bulb", m_Other: $switch }
            children:
              Bulb: { Probe: { Hears: ping } }
              Shade: { position: [0, 1] }
            """);
        Content.Put("Assets/Prefabs/_DeskLamp.prefab.yaml", "{ base: _Lamp, with: { watts: 25 } }");
    }

    [Fact]
    public void NestedTemplatesTakeParametersAndKeepTheirOwnLinksInEveryCopy()
    {
        Template room = Template.Parse("""
            children:
              Switch: {}
              Left: { base: _DeskLamp, with: { switch: "@Switch" } }
              Right:
                base: _DeskLamp
                with: { watts: 60 }
                Gadget: { m_Parts: "@Right/*" }
                children: { Shade: ~, Cord: {} }
            """);
        // The first copy is made only to be ignored: links kept from it would show up in the
        // second, which is the one checked.
        room.Instantiate();
        SceneObject root = room.Instantiate();
        Gadget left = root.Find("Left").Get<Gadget>(), right = root.Find("Right").Get<Gadget>();

        // The label follows the final watts, 25 from the desk lamp and 60 from the room, and not
        // the lamp's own 40.
        Assert.Equal((25, "lamp 25", 60, "lamp 60"), (left.m_Power, left.m_Label, right.m_Power, right.m_Label));
        Assert.Same(root.Find("Switch"), left.m_Other);
        Assert.Null(right.m_Other);
        Assert.Same(root.Find("Right/Bulb"), right.m_Part.SceneObject);
        // "~" removes Shade and Cord is added, so the star finds the children as they are after
        // both changes.
        Assert.Equal(["Bulb", "Cord"], right.m_Parts.Select(part => part.Name));
    }

    [Fact]
    public void EveryCopyFillsListsOfItsOwnWithTheWrittenItems()
    {
        Template lamp = Template.Parse("""
            Gadget: { m_Part: "@Bulb", m_Levels: [1, 2.5], m_Names: [low, high], m_Parts: [] }
            children: { Bulb: { Probe: {} } }
            """);
        Gadget first = lamp.Instantiate().Get<Gadget>(), second = lamp.Instantiate().Get<Gadget>();
        first.m_Levels.Add(9);
        first.m_Names.Clear();

        Assert.Equal([1f, 2.5f], second.m_Levels);
        Assert.Equal(["low", "high"], second.m_Names);
        // The capacity equals the two written items, so a copy wastes no room and did not grow the
        // list step by step.
        Assert.Equal(2, second.m_Levels.Capacity);
        Assert.Empty(second.m_Parts);
        Assert.NotSame(first.m_Parts, second.m_Parts);
    }

    [Fact]
    public void ACopyMakesAnObjectsListsToTheSizeWrittenAndGrowsThemInOrderAfter()
    {
        Template crowd = Template.Parse("""
            Probe#1: { Hears: a }
            Probe#2: { Hears: b }
            Probe#3: { Hears: c }
            Probe#4: { Hears: d }
            Probe#5: { Hears: e }
            Probe#6: { Hears: f }
            children: { A: { Probe: {} }, B: {}, C: {}, D: {}, E: {}, F: {} }
            """);
        SceneObject root = crowd.Instantiate();
        // The cast holds only while Children hands out the list itself; it is needed here to read
        // the capacity.
        var children = (List<SceneObject>)root.Children;
        SceneObject lone = root.Find("B");

        Assert.Equal((6, 6, 6, 6), (children.Count, children.Capacity, root.Behaviours.Count, root.Behaviours.Capacity));
        Assert.Equal((1, 0, 0), (root.Find("A").Behaviours.Capacity, lone.Behaviours.Capacity, lone.ChildList.Capacity));

        // The lists are exactly full at this point, so both additions force them to grow.
        new SceneObject("G", root);
        root.Add<Probe>().Hears = "g";
        Assert.Equal(["A", "B", "C", "D", "E", "F", "G"], root.Children.Select(child => child.Name));
        Assert.Equal(["a", "b", "c", "d", "e", "f", "g"], root.GetAll<Probe>().Select(probe => probe.Hears));
    }

    [Fact]
    public void ALeafAndAnObjectWithoutBehavioursHoldNoListsUntilTheyAreGivenAChildOrABehaviour()
    {
        SceneObject root = Template.Parse("children: { A: {}, B: { Probe: {} }, C: {} }").Instantiate();
        (SceneObject a, SceneObject b, SceneObject c) = (root.Find("A")!, root.Find("B")!, root.Find("C")!);
        // Objects without children all refer to one empty list, and likewise for behaviours. An
        // addition must therefore first give the object a list of its own; writing to the common
        // one would give every such object the same child.
        Assert.Same(a.ChildList, b.ChildList);
        Assert.Same(a.Behaviours, root.Behaviours);

        // Taken while A still has no child. It must show D later, so it cannot simply be the
        // common empty list.
        IReadOnlyList<SceneObject> seen = a.Children;
        new SceneObject("D", a);
        // The second way for a child to join, through SetParent instead of the constructor; both
        // have to replace the common list.
        new SceneObject("E").SetParent(b);
        a.Add<Probe>();

        Assert.Equal(["D"], seen.Select(child => child.Name));
        Assert.Equal(["E"], b.Children.Select(child => child.Name));
        // C and the root were never given anything, so a count above 0 here would mean that the
        // common list was written to.
        Assert.Equal((0, 0, 1), (c.ChildList.Count, root.Behaviours.Count, a.Behaviours.Count));
        Assert.Same(a, root.Find("A/D")!.Parent);
    }

    [Fact]
    public void ACloneOfABranchHasItsOwnInnerLinksAndListenersAndSharesTheOuterOnes()
    {
        SceneObject root = Spawn("""
            children:
              Switch: {}
              Model: { base: _Lamp, with: { switch: "@Switch" }, active: false, Gadget: { m_Used: "@Model/Bulb:Note:ping" } }
            """);

        SceneObject clone = root.Find("Model").Clone(root);
        // The new name tells the two bulbs apart in what is heard: only the clone's bulb may
        // answer its signal.
        clone.Find("Bulb").Name = "NewBulb";
        clone.Get<Gadget>().m_Used.Raise();

        Assert.False(clone.ActiveSelf);
        // Switch lies outside the cloned branch, so the link still leads to the same object.
        Assert.Same(root.Find("Switch"), clone.Get<Gadget>().m_Other);
        Assert.Equal("NewBulb ping", Heard());
    }

    [Fact]
    public void ASharedValueIsMadeAtTheFirstCopyAndEveryCopyHoldsThatOne()
    {
        Template lamp = Template.Parse("Gadget: { m_Part: \"@Bulb\", m_Steps: [1, 2.5], m_Levels: [3] }\nchildren: { Bulb: { Probe: {} } }");
        Gadget first = lamp.Instantiate().Get<Gadget>(), second = lamp.Instantiate().Get<Gadget>();

        Assert.Equal([1f, 2.5f], first.m_Steps);
        // Steps is marked Shared and Levels is not, which is the only reason why one is the same
        // object in both copies and the other is not.
        Assert.Same(first.m_Steps, second.m_Steps);
        Assert.NotSame(first.m_Levels, second.m_Levels);
        Assert.Null(Template.Parse("Gadget: { m_Part: \"@Bulb\" }\nchildren: { Bulb: { Probe: {} } }").Instantiate().Get<Gadget>().m_Steps);
    }

    /// <summary>
    /// Each row gives the text of the file, the line that the error must name and a part of its
    /// message. "@." is the object itself, which has no Probe. A shared value cannot link, since it
    /// is one for all copies while a link leads into a single copy. The last row is broken YAML,
    /// and its empty text accepts any message.
    /// </summary>
    [Theory]
    [InlineData("tag: a\nGizmo: {}", 2, "no Behaviour called Gizmo")]
    [InlineData("Gadget:\n  m_Power: 1\n  m_Powr: 2", 3, "no bound field m_Powr")]
    [InlineData("Gadget:\n  m_Power: lots", 2, "not a whole number")]
    [InlineData("Gadget:\n  m_Part: \"@Nowhere\"", 2, "leads nowhere")]
    [InlineData("Gadget:\n  m_Part: \"@.\"", 2, "has no Probe")]
    [InlineData("Gadget:\n  m_Marks: [\"@.\"]", 2, "a value shared by every copy cannot link")]
    [InlineData("base: _Lamp\nwith: { volts: 3 }", 2, "no parameter \"volts\"")]
    [InlineData("base: Broken", 1, "inherits from itself")]
    [InlineData("tag: a\nSpriteRenderer: { Sprite: Gone.png }", 2, "cannot load")]
    [InlineData("tag: a\n  layer: b: c", 2, "")]
    public void ABrokenTemplateGivesOneErrorWithItsFileAndLine(string yaml, int line, string problem)
    {
        Content.Put("Assets/Prefabs/Broken.prefab.yaml", yaml);

        string error = Driver.ExpectError(problem, () => Assert.Null(Assets.Load<Template>("Assets/Prefabs/Broken.prefab")));
        // Loading the broken file once more must not log again; the single log line checked below
        // covers both loads.
        Assets.Load<Template>("Assets/Prefabs/Broken.prefab");

        Assert.StartsWith($"Assets/Prefabs/Broken.prefab.yaml:{line}: ", error);
        Assert.Single(Driver.LogLines);
    }

    [Fact]
    public void RequiredFieldsThatAreLeftOutAreReported()
    {
        // Part is the only bound field of Gadget that is not optional, so no other is reported.
        Assert.Contains("Gadget.m_Part is not bound", Assert.Single(Template.Parse("Gadget: {}").UnboundFields));
        Assert.Empty(Template.Parse("Gadget: { m_Part: \"@Bulb\" }\nchildren: { Bulb: { Probe: {} } }").UnboundFields);
    }

    /// <summary>
    /// Leaving a required field out and writing "~" for it both count as unbound.
    /// </summary>
    [Theory]
    [InlineData("{ m_Power: 3 }")]
    [InlineData("{ m_Part: ~, m_Power: 3 }")]
    public void ACompiledBehaviourLetsGoOfItsWrittenFieldsAndStillKnowsWhichAreUnbound(string fields)
    {
        (BehaviourPlan plan, WeakReference written) = Compile(fields);
        // The written fields can be collected only if nothing refers to them any more, neither the
        // plan nor this method, which is why Compile makes them in a frame of its own.
        GC.Collect();

        Assert.False(written.IsAlive);
        Assert.Equal(["m_Part"], plan.UnboundFields);
    }

    [Theory]
    [InlineData("m_Power", "3", 3)]
    [InlineData("m_Label", "lit", "lit")]
    public void AConstantFieldIsSetByItsFillerWithNoMakerKeptBetween(string field, string written, object value)
    {
        DataNode node = DataFile.Parse($"{{ {field}: {written} }}", new DataSource("test.yaml", 1)).AsMap()[field]!;
        Action<object, TemplateCopy> fill = new ValueReader(null).CompileMember(BoundMember.Find(typeof(Gadget), field, node), node);

        var gadget = new Gadget();
        // A constant takes nothing from the copy being made, so the filler has to work with null
        // in its place.
        fill(gadget, null!);
        Assert.Equal(value, typeof(Gadget).GetField(field)!.GetValue(gadget));
        // Looks into the object behind the delegate: a field that holds another delegate would
        // mean that the value is still fetched through a second call at each copy.
        Assert.DoesNotContain(fill.Target!.GetType().GetFields(), kept => kept.FieldType.IsAssignableTo(typeof(Delegate)));
    }

    [Fact]
    public void ALoadedTemplateKeepsNoParsedFileButTheOnesThatOthersInheritFrom()
    {
        Template lamp = Assets.Load<Template>("Assets/Prefabs/_DeskLamp.prefab")!;

        // The desk lamp was only loaded, so its parsed file is let go; the lamp is kept as the
        // base of another.
        Assert.Equal((false, true), (DataFile.IsKept("Assets/Prefabs/_DeskLamp.prefab.yaml"), DataFile.IsKept("Assets/Prefabs/_Lamp.prefab.yaml")));
        Assert.Equal(25, lamp.Instantiate().Get<Gadget>()!.m_Power);
        // Now the desk lamp is itself a base, so its file is parsed again and kept from here on.
        Assert.Equal(25, Template.Parse("base: _DeskLamp").Instantiate().Get<Gadget>()!.m_Power);
        Assert.True(DataFile.IsKept("Assets/Prefabs/_DeskLamp.prefab.yaml"));
    }

    [Fact]
    public void AKeyCannotLeaveTheContentFolder()
    {
        string folder = Directory.CreateDirectory(Path.Combine(App.PersistentPath, "Assets")).FullName;
        // Starts with a byte order mark, which ReadText has to drop.
        File.WriteAllText(Path.Combine(folder, "in.txt"), "\uFEFFinside");
        File.WriteAllText(Path.Combine(App.PersistentPath, "out.txt"), "outside");
        var content = new ContentSet(folder);

        Assert.Equal("inside", content.ReadText("Assets/in.txt"));
        // The file outside really exists, so null means that the key was refused. The wrong case
        // must fail even where the file system ignores case.
        Assert.All(["Assets/../out.txt", "Assets/IN.txt", Path.Combine(App.PersistentPath, "out.txt")], key => Assert.Null(content.Read(key)));
    }

    [Fact]
    public void ANewSceneReplacesAllButPersistentRootsAndCreatesEverythingBeforeAnyFirstFrame()
    {
        // B repeats A's Probe through a YAML alias, and each object must still get a behaviour of
        // its own.
        Content.Put("Assets/Scenes/Main.scene.yaml", "children: { A: { Probe: &p { Hears: created first } }, B: { Probe: *p } }");
        Spawn("{}", "Gone");
        Spawn("{}", "Kept").Persist();

        Scenes.LoadAsync("Main");
        Driver.Step();

        Assert.Equal(["Kept", "A", "B"], Scenes.Roots.Select(root => root.Name));
        // The order shows two rounds: every object is created before the first one has its first
        // frame.
        Assert.Equal("A created, B created, A first, B first", Heard());
    }

    /// <summary>
    /// Without NoInlining the local could end up in the caller's frame and keep the fields alive
    /// during the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (BehaviourPlan Plan, WeakReference Written) Compile(string fields)
    {
        DataMap written = DataFile.Parse(fields, new DataSource("test.yaml", 1)).AsMap();
        var plan = new BehaviourPlan(typeof(Gadget), written);
        plan.Compile(new ValueReader(null));
        return (plan, new WeakReference(written));
    }

    /// <summary>
    /// Templates set these fields by name, and the map tests use them too, so renaming one breaks
    /// YAML text and expected messages that the compiler does not check.
    /// </summary>
    internal sealed class Gadget : Behaviour
    {
        [Bind] public Probe m_Part = null;
        [Bind(Optional = true)] public int m_Power = 0;
        [Bind(Optional = true)] public string m_Label = null;
        [Bind(Optional = true)] public SceneObject m_Other = null;
        [Bind(Optional = true)] public List<SceneObject> m_Parts = null;
        [Bind(Optional = true)] public List<float> m_Levels = null;
        [Bind(Optional = true)] public List<string> m_Names = null;
        [Bind(Optional = true, Shared = true)] public IReadOnlyList<float> m_Steps = null;
        [Bind(Optional = true, Shared = true)] public IReadOnlyList<SceneObject> m_Marks = null;
        [Bind(Optional = true)] public Signal m_Used = new();
    }
}
