/*
 * Pins down how JsonMapper turns a JSON object into the public fields of a record. Accepted
 * documents go through FromJson and are compared field by field. Rejected ones go through both
 * TryFill, which returns the reason, and FromJson, which throws it, so that the two entry points
 * cannot drift apart.
 */
using Hardpoint.Engine.Web;

namespace Hardpoint.Engine.Tests.Web;

public class JsonMapperTests
{
#pragma warning disable IDE1006 // member names are the document's
    /// <summary>
    /// Public and nested here, but also filled by the web request tests. Field names are matched
    /// character for character against the document, so renaming one changes what the tests read.
    /// </summary>
    public sealed class Config
    {
        public int frequency;
        public int timeBatweenAds;
        public float reviewVersion;
        public bool isOn;
        public string name = "house";
        public int untouched = 7;
        /// <summary>
        /// A type the mapper cannot fill is harmless until a document names the field; only then is
        /// it an error.
        /// </summary>
        public double unsupported;
        public readonly int fixedValue = 1;
    }
#pragma warning restore IDE1006

    [Fact]
    public void Members_fill_fields_of_the_same_exact_name_and_the_rest_keep_their_values()
    {
        // 40.0 is accepted for an int because its value is whole. "Frequency" differs in case and
        // "extra" has no field, so both are skipped, and the readonly field keeps its 1 although
        // the document offers 5.
        var config = JsonMapper.FromJson<Config>("""
            {"frequency": 3, "timeBatweenAds": 40.0, "reviewVersion": 1.2, "isOn": true, "name": "inn",
             "Frequency": 99, "fixedValue": 5, "extra": {"nested": [1, 2]}}
            """);
        Assert.Equal(3, config.frequency);
        Assert.Equal(40, config.timeBatweenAds);
        Assert.Equal(1.2f, config.reviewVersion);
        Assert.True(config.isOn);
        Assert.Equal("inn", config.name);
        Assert.Equal(7, config.untouched);
        Assert.Equal(1, config.fixedValue);
    }

    [Fact]
    public void An_empty_object_leaves_every_field_at_its_default()
    {
        var config = JsonMapper.FromJson<Config>("{}");
        // The field initializer "house" survives as well, since nothing is cleared before filling.
        Assert.Equal((0, 0, 0f, "house"), (config.frequency, config.timeBatweenAds, config.reviewVersion, config.name));
    }

    /// <summary>
    /// Messages are compared by their start, which leaves room for further detail after them. The
    /// range cases sit just outside the type or far beyond it: 2147483648 is int.MaxValue + 1, and
    /// 1e39 exceeds the largest float, about 3.4e38. A number in quotes is not converted, and null
    /// is refused for an int rather than read as 0.
    /// </summary>
    [Theory]
    [InlineData("", "The text is empty")]
    [InlineData("  \n ", "The text is empty")]
    [InlineData(null, "The text is empty")]
    [InlineData("<!DOCTYPE html><html></html>", "The text is not valid JSON")]
    [InlineData("""{"frequency": 3,}""", "The text is not valid JSON")]
    [InlineData("""{"frequency": 3""", "The text is not valid JSON")]
    [InlineData("[1, 2]", "Expected a JSON object, found an array.")]
    [InlineData("42", "Expected a JSON object, found 42.")]
    [InlineData("null", "Expected a JSON object, found null.")]
    [InlineData("""{"frequency": "3"}""", "Member \"frequency\" of Config: expected a whole number, found the string \"3\".")]
    [InlineData("""{"frequency": 3.5}""", "Member \"frequency\" of Config: expected a whole number, found 3.5.")]
    [InlineData("""{"frequency": 2147483648}""", "Member \"frequency\" of Config: 2147483648 is out of the range of a whole number")]
    [InlineData("""{"frequency": -1e12}""", "Member \"frequency\" of Config: -1e12 is out of the range of a whole number")]
    [InlineData("""{"frequency": null}""", "Member \"frequency\" of Config: expected a whole number, found null.")]
    [InlineData("""{"reviewVersion": 1e39}""", "Member \"reviewVersion\" of Config: 1e39 is out of the range of a float.")]
    [InlineData("""{"reviewVersion": true}""", "Member \"reviewVersion\" of Config: expected a number, found true.")]
    [InlineData("""{"isOn": 1}""", "Member \"isOn\" of Config: expected true or false, found 1.")]
    [InlineData("""{"name": 5}""", "Member \"name\" of Config: expected a string, found 5.")]
    [InlineData("""{"unsupported": 0.5}""", "Member \"unsupported\" of Config: its field has type Double, which the JSON mapper does not fill.")]
    public void A_document_that_is_not_an_object_of_the_right_shape_is_an_error_that_says_why(string? json, string message)
    {
        Assert.False(JsonMapper.TryFill(json, new Config(), out var error));
        Assert.StartsWith(message, error);
        var thrown = Assert.Throws<FormatException>(() => JsonMapper.FromJson<Config>(json));
        // Comparing the full text here covers the tail that the prefix check above leaves open.
        Assert.Equal(error, thrown.Message);
    }

    [Fact]
    public void One_wrong_member_fails_the_whole_document_and_leaves_the_record_untouched()
    {
        // Two valid members stand before the bad one in the document. They would already be stored
        // if values were written while reading, so this passes only when the whole document is
        // checked before the first field is set.
        var config = new Config { timeBatweenAds = 12, name = "kept" };
        Assert.False(JsonMapper.TryFill("""{"timeBatweenAds": 40, "name": "new", "frequency": "often"}""", config, out _));
        Assert.Equal((12, "kept", 0), (config.timeBatweenAds, config.name, config.frequency));
    }

    /// <summary>
    /// Covers both ends of the int range, an exponent that still gives a whole number (1e2 is 100),
    /// and a repeated member, where the last value wins.
    /// </summary>
    [Theory]
    [InlineData("""{"frequency": -2147483648}""", int.MinValue)]
    [InlineData("""{"frequency": 2147483647}""", int.MaxValue)]
    [InlineData("""{"frequency": 1e2}""", 100)]
    [InlineData("""{"frequency": 1, "frequency": 2}""", 2)]
    public void Whole_numbers_fill_an_int_across_its_whole_range(string json, int expected)
    {
        Assert.Equal(expected, JsonMapper.FromJson<Config>(json).frequency);
    }
}
