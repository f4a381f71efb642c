/*
 * Holds the serializer metadata in PreferencesJson against the reflection-based serializer, which
 * serves as the reference. One test compares the written bytes and reads them back; the other
 * feeds both readers odd or broken text and compares how each ends.
 */
using System.Text;
using System.Text.Json;

namespace Orvix.Engine.Tests;

public class PreferencesTests
{
    [Fact]
    public void Preferences_are_written_byte_for_byte_as_by_reflection_and_read_back_whole()
    {
        Dictionary<string, string> values = new()
        {
            ["lang"] = "zhs",
            ["名前"] = "\"quoted\" <b> & \\ \t ünï",
            ["empty"] = "",
        };

        byte[] written = JsonSerializer.SerializeToUtf8Bytes(values, PreferencesJson.Default.DictionaryStringString);

        Assert.Equal(JsonSerializer.SerializeToUtf8Bytes(values), written);
        Assert.Equal(values, JsonSerializer.Deserialize(written, PreferencesJson.Default.DictionaryStringString));
    }

    [Theory]
    [InlineData("""{"a":"1","a":"2"}""")]
    [InlineData("""{"a":1}""")]
    [InlineData("""{"a":null}""")]
    [InlineData("""{"a":"1",}""")]
    [InlineData("""{"a":"1" """)]
    [InlineData("null")]
    public void A_file_reads_as_by_reflection_or_fails_as_it_did(string text)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(text);

        // Both outcomes are turned into text first, so a result and a failure can be compared
        // alike. Any exception other than a JsonException fails the test.
        Assert.Equal(Read(() => JsonSerializer.Deserialize<Dictionary<string, string>>(bytes)), Read(() => JsonSerializer.Deserialize(bytes, PreferencesJson.Default.DictionaryStringString)));

        static string Read(Func<Dictionary<string, string>?> read)
        {
            try
            {
                // A null dictionary and a null value stay apart: the text null gives "(none)",
                // while {"a":null} gives "a=(null)".
                return read() is { } values ? string.Join(';', values.Select(pair => $"{pair.Key}={pair.Value ?? "(null)"}")) : "(none)";
            }
            catch (JsonException)
            {
                return "a JsonException";
            }
        }
    }
}
