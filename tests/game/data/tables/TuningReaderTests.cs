/*
 * Compares two ways of reading the tuning JSON, the build-time readers in TuningJson and plain
 * reflection, which serves as the reference. Both the shipped files and small damaged texts go
 * through AssertSame, which turns each outcome into a string and compares the two.
 */
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Orvix.Tests;

public class TuningReaderTests
{
    // How the tuning was read before its readers were written at build time.
    private static readonly JsonSerializerOptions s_Reflection = new() { IncludeFields = true, ReadCommentHandling = JsonCommentHandling.Skip };

    [Theory]
    [InlineData("Misc.json")]
    [InlineData("SkillConstSetting.txt")]
    public void The_shipped_tuning_reads_as_it_did_by_reflection(string file)
    {
        string text = File.ReadAllText(Path.Combine(ContentSet.LocateFolder(), "Configs", file));

        if (file == "Misc.json")
            AssertSame<MiscCfg>(text);
        else
            AssertSame<SkillConstSetting>(text);
    }

    [Theory]
    [InlineData("""{ "ShopLevelMax": 5, "Unknown": [1, {"a": 2}], /* a note */ "CollisionDamage": { "Ring": 2, "Rng": 3 } }""")]
    [InlineData("""{ "LastLevelDrop": 7, "GeneCost": [], "EnemyBornRange": null }""")]
    [InlineData("""{ "shoplevelmax": 5, "ShopLevelMax": 6, "ShopLevelMax": 8 }""")]
    [InlineData("{}")]
    [InlineData("null")]
    [InlineData("""{ "ShopLevelMax": "five" }""")]
    [InlineData("""{ "ShopLevelMax": 5.5 }""")]
    [InlineData("""{ "GeneCost": [1, 2,] }""")]
    [InlineData("""{ "ShopLevelMax": 5""")]
    [InlineData("[]")]
    public void Unknown_missing_and_damaged_members_are_handled_as_by_reflection(string text) => AssertSame<MiscCfg>(text);

    private static void AssertSame<T>(string text) where T : class
    {
        // GetTypeInfo returns the untyped base class, hence the cast to the typed form that
        // Deserialize needs.
        Assert.Equal(Read(() => JsonSerializer.Deserialize<T>(text, s_Reflection)), Read(() => JsonSerializer.Deserialize(text, (JsonTypeInfo<T>)TuningJson.Default.GetTypeInfo(typeof(T)))));

        // Every member, in one line, or the kind of fault.
        static string Read(Func<T?> read)
        {
            try
            {
                // Both results are written with the reflection options, so a difference can only
                // come from reading. A null result becomes the text null.
                return JsonSerializer.Serialize(read(), s_Reflection);
            }
            catch (JsonException)
            {
                // Faults compare by kind, not message; an exception of another type fails the
                // test.
                return "a JsonException";
            }
        }
    }
}
