/*
 * Pins down which texts Json.Parse accepts and what Json.Write makes of the result. Sample
 * supplies the shapes to convert: public fields, nested lists, an enum and properties. One theory
 * reads lenient input and writes it back, the other demands a JsonException.
 */
using System.Text.Json;

namespace QuillAndLumen.Tests.Game.Core;

public class JsonTests
{
    const string Defaults = """{"Ticks":0,"count":7,"name":"é","language":0,"parts":[]}""";

    /// <summary>
    /// A null leaves a field's default and is dropped from a list, and 6.9 must become 7, not 6.
    /// 639400000000000001 lies above 2^53, so a detour through double would lose its last digit.
    /// </summary>
    [Theory]
    [InlineData("{}", Defaults)]
    [InlineData("""{"count":null,"name":null,"parts":null,"Double":1,"unknown":1,}""", Defaults)]
    [InlineData("""{"parts":[null,{"parts":[null]}]}""",
        """{"Ticks":0,"count":7,"name":"é","language":0,"parts":[""" + Defaults + "]}")]
    [InlineData("""{"COUNT":"3","ticks":639400000000000001,"language":2}""",
        """{"Ticks":639400000000000001,"count":3,"name":"é","language":2,"parts":[]}""")]
    [InlineData("""{"count":6.9}""", Defaults)]
    public void Reading_forgives_case_nulls_and_the_form_of_numbers(string text, string written) =>
        Assert.Equal(written, Json.Write(Json.Parse<Sample>(text)));

    [Theory]
    [InlineData(null)]
    [InlineData("""{"count":""")]
    [InlineData("[]")]
    [InlineData("""{"count":"many"}""")]
    [InlineData("""{"count":3000000000}""")]
    [InlineData("""{"count":1e400}""")]
    [InlineData("""{"parts":{}}""")]
    [InlineData("""{"count":1,"count":2}""")]
    [InlineData("""{"name":"\ud800"}""")]
    [InlineData("""{"\ud800":1}""")]
    public void Every_broken_text_fails_in_the_one_way_that_readers_catch(string? text) =>
        Assert.ThrowsAny<JsonException>(() => Json.Parse<Sample>(text));

    public sealed class Sample
    {
        public int count = 7;
        public string name = "é";
        public Language language;
        public List<Sample> parts = [];

        public long Ticks { get; private set; }

        public int Double => count * 2;
    }
}
