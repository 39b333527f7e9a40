/*
 * Checks the JSON that RecordJson writes and reads: which members are saved, under which names and
 * in what order, and what becomes of awkward values. Item and Message supply the cases with a base
 * class, private, excluded and renamed members. Item's callbacks count writes and note the
 * revision read, which shows that the hooks ran, on nested objects too.
 */
using System.Text.Json;

namespace Brevane.Engine.Tests.Assets;

public sealed class RecordJsonTests
{
    private enum Mood
    {
        /// <summary>
        /// The gap shows that the value is written, not the position.
        /// </summary>
        Calm,
        Afraid = 4,
    }

    [Fact]
    public void WritesSavedMembersBaseFirstInDeclaredOrder()
    {
        var message = new Message { Times = [1, 0.1f], Mood = Mood.Afraid, Reply = new Item { Text = "é\"\n🔎" }, Scratch = 9 };

        // The hook raises each _revision from 0 to 1 before writing. Null Text and Ids come out as
        // an empty string and list, and Scratch is left out.
        Assert.Equal(
            """{"Text":"","_revision":1,"Ids":[],"Mood":4,"Times":[1.0,0.1],"answer":{"Text":"é\"\n🔎","_revision":1}}""",
            RecordJson.ToJson(message));
    }

    [Fact]
    public void OverwritingKeepsAbsentFieldsSkipsUnknownOnesAndRunsTheHooks()
    {
        var message = new Message { Text = "kept", Ids = ["old"] };

        RecordJson.FromJsonOverwrite("""{"Ids":["a","b"],"Mood":4,"later":{},"Scratch":3,"answer":{"_revision":7}}""", message);

        // Scratch stays 0 although the text offers 3.
        Assert.Equal(("kept", Mood.Afraid, 0), (message.Text, message.Mood, message.Scratch));
        Assert.Equal(["a", "b"], message.Ids);
        Assert.Equal(7, message.Reply!.RevisionRead);
    }

    [Fact]
    public void AwkwardValuesStayReadable()
    {
        // A lone surrogate has no valid encoding and returns as U+FFFD; NaN and infinity survive
        // although JSON has no numbers for them.
        var message = new Message { Text = "half \ud83d pair\u0001", Times = [float.NaN, float.PositiveInfinity, 1e-20f] };

        var read = RecordJson.FromJson<Message>(RecordJson.ToJson(message));

        Assert.Equal("half \ufffd pair\u0001", read.Text);
        Assert.Equal(message.Times, read.Times);
    }

    [Theory]
    [InlineData("""{"Times":[1,"soon"]}""", "$.Times[1]")]
    [InlineData("""{"answer":{"_revision":1.5}}""", "$.answer._revision")]
    [InlineData("""{"Ids":"a"}""", "$.Ids")]
    [InlineData("[]", "expected an object")]
    public void TextThatDoesNotFitNamesThePlace(string json, string place) =>
        Assert.Contains(place, Assert.Throws<JsonException>(() => RecordJson.FromJson<Message>(json)).Message);

    private class Item : ISerializationCallbacks
    {
        public string? Text;

        [Saved]
        private int _revision;

        public int RevisionRead { get; private set; }

        public void OnBeforeSerialize() => _revision++;

        public void OnAfterDeserialize() => RevisionRead = _revision;
    }

    private sealed class Message : Item
    {
        public List<string>? Ids;

        [NotSaved]
        public int Scratch;

        [Saved]
        public Mood Mood { get; set; }

        public float[] Times = [];

        [Saved("answer")]
        public Item? Reply { get; set; }
    }
}
