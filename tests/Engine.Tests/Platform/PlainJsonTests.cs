/*
 * Checks the text PlainJson writes for the fixture records and what it accepts when reading them
 * back. The writing tests pin member order, layout and independence from the culture; the reading
 * tests cover round trips, missing and unknown members, and nulls. Bad input must surface as a
 * PlainJsonException with a usable message, whether the JSON is malformed or merely does not fit
 * the record. WithCulture runs an action under another culture and restores the old one.
 */
using System.Globalization;
using ZombieBeanRodeo.Engine.Platform;

namespace ZombieBeanRodeo.Engine.Tests.Platform;

public class PlainJsonTests
{
    [Fact]
    public void Members_follow_declaration_order_with_base_fields_first()
    {
        var names = PlainJson.RecordFields(typeof(SampleRecord)).Select(f => f.Name);

        Assert.Equal(new[] { "Id", "Zeta", "Alpha", "Middle", "Ticks", "Ratio", "Day", "Scores", "Owned", "Offset", "Nested", "Nothing" }, names);

        var text = PlainJson.Serialize(new SampleRecord());
        // Looks up each quoted name with its colon, so rising positions mean that the text follows
        // the field order. A null field such as Nothing must be written too, or its position would
        // be -1.
        var positions = names.Select(n => text.IndexOf($"\"{n}\":", StringComparison.Ordinal)).ToList();
        Assert.DoesNotContain(-1, positions);
        Assert.Equal(positions.Order(), positions);
    }

    [Fact]
    public void Small_record_is_written_pretty_with_newlines_and_shortest_numbers()
    {
        // Both "é" and "<" must appear as they are, although System.Text.Json escapes them by
        // default.
        var text = PlainJson.Serialize(new NestedRecord { Lives = 2, Names = new() { "x", "é<" } });

        Assert.Equal("{\n    \"Lives\": 2,\n    \"Names\": [\n        \"x\",\n        \"é<\"\n    ]\n}", text);
    }

    /// <summary>
    /// German writes a decimal comma, so a number formatted with the current culture would come out
    /// as 0,1 and break the JSON.
    /// </summary>
    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("ar-SA")]
    public void Text_does_not_depend_on_the_current_culture(string culture)
    {
        var invariant = WithCulture(CultureInfo.InvariantCulture, () => PlainJson.Serialize(new SampleRecord()));
        var local = WithCulture(new CultureInfo(culture), () => PlainJson.Serialize(new SampleRecord()));

        Assert.Equal(invariant, local);
        Assert.Contains("\"Alpha\": 0.1,", local);
        Assert.DoesNotContain("\r", local);
    }

    [Fact]
    public void Round_trip_gives_equal_values_and_identical_text()
    {
        // The braces after Scores add to the list the constructor made; they do not assign a new
        // one.
        var record = new SampleRecord { Id = 9, Zeta = "quote \" and \\", Alpha = 1e-7f, Scores = { 3, -1 }, Nothing = "set" };
        record.Nested.Names.Add("b");

        var text = PlainJson.Serialize(record);
        var back = PlainJson.Deserialize<SampleRecord>(text);

        Assert.Equal(record.Zeta, back.Zeta);
        Assert.Equal(record.Alpha, back.Alpha);
        Assert.Equal(record.Ratio, back.Ratio);
        Assert.Equal(record.Ticks, back.Ticks);
        Assert.Equal(record.Scores, back.Scores);
        Assert.Equal(record.Offset, back.Offset);
        Assert.Equal(new[] { "a", "b" }, back.Nested.Names);
        // Comparing the text again also covers fields not checked one by one, such as Day and
        // Owned.
        Assert.Equal(text, PlainJson.Serialize(back));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void Non_finite_floats_survive_a_round_trip(float value)
    {
        var text = PlainJson.Serialize(new SampleRecord { Alpha = value });

        // Assert.Equal compares with Equals, under which NaN equals NaN, so the NaN case can pass.
        Assert.Equal(value, PlainJson.Deserialize<SampleRecord>(text).Alpha);
    }

    [Fact]
    public void Missing_members_keep_constructor_values_and_unknown_members_are_ignored()
    {
        // The unknown member holds an array with an object inside, so the reader must skip a whole
        // nested value. Nested omits Lives, which has to keep its 3.
        var back = PlainJson.Deserialize<SampleRecord>("{ \"Zeta\": \"q\", \"Gone\": [1, {\"x\": 2}], \"Nested\": { \"Names\": [] } }");

        Assert.Equal("q", back.Zeta);
        Assert.Equal(7, back.Id);
        Assert.True(back.Middle);
        Assert.Equal(3, back.Nested.Lives);
        // An array in the text replaces the constructor's list, so the initial "a" is gone.
        Assert.Empty(back.Nested.Names);
        Assert.Equal(new[] { true, false }, back.Owned);
    }

    [Fact]
    public void Null_members_read_as_null_references()
    {
        var back = PlainJson.Deserialize<SampleRecord>("{ \"Zeta\": null, \"Scores\": null }");

        Assert.Null(back.Zeta);
        Assert.Null(back.Scores);
    }

    /// <summary>
    /// Several cases are valid JSON that does not fit the field: 99999999999 overflows int, 1e39
    /// passes float's limit of about 3.4e38, and 1e400 passes double's of about 1.8e308. Since .NET
    /// parses such large floating-point text to infinity without an error, the range needs its own
    /// check. Null is refused for Id because an int cannot hold it.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("{ \"Id\": 1 } }")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("42")]
    [InlineData("{ \"Id\": \"1\" }")]
    [InlineData("{ \"Id\": 1.5 }")]
    [InlineData("{ \"Id\": 99999999999 }")]
    [InlineData("{ \"Id\": null }")]
    [InlineData("{ \"Middle\": 1 }")]
    [InlineData("{ \"Scores\": {} }")]
    [InlineData("{ \"Scores\": [1, \"2\"] }")]
    [InlineData("{ \"Alpha\": \"fast\" }")]
    [InlineData("{ \"Alpha\": 1e39 }")]
    [InlineData("{ \"Ratio\": 1e400 }")]
    [InlineData("{ \"Nested\": [] }")]
    public void Text_that_is_not_the_record_throws_a_clear_exception(string json)
    {
        var error = Assert.Throws<PlainJsonException>(() => PlainJson.Deserialize<SampleRecord>(json));

        Assert.False(string.IsNullOrWhiteSpace(error.Message));
    }

    [Fact]
    public void Error_names_the_member_at_fault()
    {
        var error = Assert.Throws<PlainJsonException>(() => PlainJson.Deserialize<SampleRecord>("{ \"Nested\": { \"Names\": [\"a\", 3] } }"));

        // Indexes in the path count from zero, so the number 3, second in the list, is at [1].
        Assert.Contains("$.Nested.Names[1]", error.Message);
    }

    /// <summary>
    /// Restores the culture even when the action throws, so that it cannot leak into code that runs
    /// later on the same thread.
    /// </summary>
    private static T WithCulture<T>(CultureInfo culture, Func<T> action)
    {
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = culture;
        try
        {
            return action();
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }
}
