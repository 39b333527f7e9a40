/*
 * Pins how dialogue script computes, compares, saves and reads back values. Most tests run an
 * expression in a one-line script through a Playthrough and check a variable's saved text or the
 * words heard; others call Value and the standard library directly. Saved text opens with the
 * type, s for text, f for number, b for true or false, so a case checks type and content together.
 */
using System.Globalization;

namespace Brevane.DialogueScript.Tests;

public class ValueTests
{
    /// <summary>
    /// The left operand's type decides a comparison: 3 == "3.0" reads the text as a number and
    /// holds, while "3.0" == 3 compares "3.0" with "3" and does not. Likewise "10" &lt; 9 is true
    /// by text order. The logical cases pin grouping: (true or true) xor true is false, but
    /// &amp;&amp; binds tighter than ||.
    /// </summary>
    [Theory]
    [InlineData("\"abc\" + 1", "sabc1")]
    [InlineData("1 + \"abc\" + null + true", "s1abcnullTrue")]
    [InlineData("true + true", "f2")]
    [InlineData("null + null", "f0")]
    [InlineData("5 - null", "f5")]
    [InlineData("-7 % 3", "f-1")]
    [InlineData("1 / 0", "fInfinity")]
    [InlineData("1 / 3", "f0.3333333")]
    [InlineData("0 * -1", "f0")]
    [InlineData("100000 * 100000", "f1E+10")]
    [InlineData("-\"5\"", "fNaN")]
    [InlineData("3 == \"3.0\"", "bTrue")]
    [InlineData("\"3.0\" == 3", "bFalse")]
    [InlineData("1000 is \" 1,000 \"", "bTrue")]
    [InlineData("true eq \"0\"", "bTrue")]
    [InlineData("null == \"abc\"", "bTrue")]
    [InlineData("null != \"5\"", "bTrue")]
    [InlineData("0 / 0 == 0 / 0", "bFalse")]
    [InlineData("0 / 0 >= 0 / 0", "bTrue")]
    [InlineData("not (0 / 0)", "bTrue")]
    [InlineData("10 < 9", "bFalse")]
    [InlineData("\"10\" < 9", "bTrue")]
    [InlineData("true gt false and 2 lte 2", "bTrue")]
    [InlineData("2 + 3 * 4", "f14")]
    [InlineData("(2 + 3) * - - 4", "f20")]
    [InlineData("10 - 3 - 2", "f5")]
    [InlineData("true or true xor true", "bFalse")]
    [InlineData("true || true && false", "bTrue")]
    [InlineData("!true and false", "bFalse")]
    [InlineData("1 = 1 to true", "bTrue")]
    [InlineData("pair(- 1, pair(2, -3))", "s-1&2&-3")]
    [InlineData("\"a\\\"b\\\\c\"", "sa\"b\\c")]
    [InlineData("$unset", "?")]
    public void ExpressionsEvaluateTo(string expression, string saved) =>
        Assert.Equal(saved, new Playthrough($"<<set $x to {expression}>>").Play().Variables.GetValue("$x")!.ToString());

    /// <summary>
    /// The message names the left type, then the right. Null plus null is 0 above, but null plus a
    /// bool has no sum.
    /// </summary>
    [Theory]
    [InlineData("null + true", "Cannot add types Null and Bool.")]
    [InlineData("null - null", "Cannot subtract types Null and Null.")]
    [InlineData("true * 2", "Cannot multiply types Bool and Number.")]
    [InlineData("4 / \"2\"", "Cannot divide types Number and String.")]
    [InlineData("4 % true", "Cannot modulo types Number and Bool.")]
    public void ArithmeticRejects(string expression, string message) =>
        Assert.Equal(message, Assert.Throws<ArgumentException>(() => new Playthrough($"<<say({expression})>>").Play()).Message);

    [Fact]
    public void NumbersSurviveAsTextOnADecimalCommaMachine()
    {
        // German writes 2.5 as 2,5 and takes a point for a thousands separator, so culture-bound
        // writing or reading would fail here. The finally block keeps the German culture from
        // leaking into later tests.
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            Assert.Equal(["2.5 True"], new Playthrough("<<say(2.5, 2.5 == \"\" + 2.5)>>").Play().Heard);
            Assert.Equal(2.5f, Value.FromString(new Value(2.5).ToString())!.AsNumber);
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>
    /// An unknown type letter still gives a value, one that saves as ?, whereas empty text gives
    /// null.
    /// </summary>
    [Theory]
    [InlineData("f1E+10", "f1E+10")]
    [InlineData("s", "s")]
    [InlineData("b false ", "bFalse")]
    [InlineData("x1", "?")]
    [InlineData("", null)]
    public void SavedValuesReadAs(string text, string? value) => Assert.Equal(value, Value.FromString(text)?.ToString());

    [Fact]
    public void ForeignTypesAndWrongArgumentCountsAreRefused()
    {
        Assert.Contains("using a Int64;", Assert.Throws<TesselException>(() => new Value(1L)).Message);
        var add = new Dialogue.StandardLibrary().GetFunction("Add");
        var error = Assert.Throws<InvalidOperationException>(() => add.Invoke(Value.NULL));
        Assert.Equal("Incorrect number of parameters for function Add (expected 2, got 1", error.Message);
        // The refused call has already stored its argument count, 1, but no result.
        Assert.Equal((1, null), (add._paramLen, add._returnVal));
        Assert.Equal("f3", add.Invoke(new Value(1), new Value(2)).ToString());
        Assert.Equal((2, "f3"), (add._paramLen, add._returnVal?.ToString()));
    }

    [Fact]
    public void ReplacingEqualityLeavesInequalityAlone()
    {
        var play = new Playthrough("<<say(1 == 2, 1 != 2)>>");
        // Were != worked out by negating EqualTo, 1 != 2 would now be false.
        play.Dialogue.library.RegisterFunction("EqualTo", 2, _ => true);
        Assert.Equal(["True True"], play.Play().Heard);
    }
}
