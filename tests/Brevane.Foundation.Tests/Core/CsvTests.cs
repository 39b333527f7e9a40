/*
 * Pins down how CSV text becomes rows and how typed values are read from them. Most tests pass a
 * literal table to CSVTools, ContentTable or RowUtility and compare the rows, flattened by Show
 * into one string, or the errors that the test engine logged. Two property tests send random text
 * through the same parser to cover quoting that the literal cases miss. Tests that provoke errors
 * must allow them on Game before parsing, and remote overrides must be in place before the table
 * is read.
 */
using System.Text.RegularExpressions;
using CsCheck;

namespace Brevane.Foundation.Tests.Core;

public sealed class CsvTests : CoreTest
{
    /// <summary>
    /// Headers keep their own quotes and spaces, while cells lose only their outer quotes. With a
    /// repeated column the last cell wins, so id,id over c,d reads as d, and cells beyond the
    /// header are dropped. A blank line is a row with an empty id, a line break inside quotes
    /// becomes a plain line feed, and a doubled quote stays doubled. In the fifth case the lone
    /// escaped quote stops the comma from splitting, so a,5 is one cell.
    /// </summary>
    [Theory]
    [InlineData("id,name\na,x\nb", "id=a name=x|id=b")]
    [InlineData("\uFEFFid,name\r\na,\"x, y\"\r\n", "id=a name=x, y")]
    [InlineData("id,name\n\na,\"one\r\ntwo\"\n\n", "id=|id=a name=one\ntwo|id=")]
    [InlineData("id,name\na,\"say \\\"hi\\\" now\"", "id=a name=say \"hi\" now")]
    [InlineData("id,name\na,5\\\"\nb,x", "id=a,5|id=b name=x")]
    [InlineData("id,name\na,\"b \"\"c\"\" d \"\"e\"\"\"", "id=a name=b \"\"c\"\" d \"\"e")]
    [InlineData("\"id\", name,id,id\na, b ,c,d,extra", "\"id\"=a  name= b  id=d")]
    [InlineData("id,name\n", "")]
    [InlineData("", "")]
    public void TablesAreReadInTheGamesOwnDialect(string text, string expected) =>
        Assert.Equal(expected, Show(CSVTools.ParseCSV(text)));

    /// <summary>
    /// The alphabet has no line breaks or backslashes, so each sample is exactly one record. It is
    /// at least one character long because an empty last line yields no row, which would make
    /// Single fail.
    /// </summary>
    [Fact]
    public void AnyRecordSplitsWhereTheFieldRuleSays() =>
        Gen.String[Gen.Char["ab,\" "], 1, 12].Sample(record =>
        {
            // Twelve characters hold at most twelve commas and so thirteen fields; with thirteen
            // distinct column names no field is dropped or overwritten.
            var header = string.Join(',', Enumerable.Range(0, 13));
            var expected = Regex.Split(record, CSVTools.SPLIT_RE).Select(field => field.Trim('"'));
            Assert.Equal(expected, CSVTools.ParseCSV($"{header}\n{record}").Single().Values);
        }, iter: 2000, threads: 1);

    /// <summary>
    /// Passes as long as no sample throws; the rows themselves are not compared. Stray quotes,
    /// backslashes, lone carriage returns and NUL characters are mixed on purpose.
    /// </summary>
    [Fact]
    public void MangledTablesNeverThrow() =>
        Gen.String[Gen.Char["a,\"\\\r\n\0"], 0, 40].Sample(text => CSVTools.ParseCSV(text), iter: 2000, threads: 1);

    /// <summary>
    /// Row numbers count the header as row 1, so the cut CH line under one full row is row 3. Blank
    /// lines at the end are not taken for a cut row, nor is a line break inside a closed quoted
    /// cell.
    /// </summary>
    [Theory]
    [InlineData("", "Table 'T', row 1 is missing: the table is empty")]
    [InlineData("\uFEFF \r\n,\n", "Table 'T', row 1 is missing: the table is empty")]
    [InlineData("id,name,icon\nCHAT_A,A,a\nCH", "Table 'T', row 3 is cut short: it has fewer cells than the header")]
    [InlineData("id,text\na,\"one\nb,two\n", "Table 'T', row 2 is cut short: a quoted cell is never closed")]
    [InlineData("id,name\na,x\n\n\n", null)]
    [InlineData("id,name\n", null)]
    [InlineData("id,name\na,\"x,\ny\"\nb,y", null)]
    public void ATableThatIsEmptyOrEndsCutShortIsReportedWithItsRow(string text, string? error)
    {
        Game.AllowError("");
        var rows = CSVTools.ParseCSV(new TextAsset("T", text));

        // Single also proves that one broken table gives one error, not one for each check it
        // fails.
        var errors = Game.Logged.Where(entry => entry.Level == LogLevel.Error).ToList();
        if (error is null)
            Assert.Empty(errors);
        else
            Assert.Contains(error, Assert.Single(errors).Message, StringComparison.Ordinal);
        // Reporting must not change the result: the asset overload returns as many rows as the
        // plain text one, even for a damaged table.
        Assert.Equal(CSVTools.ParseCSV(text).Count, rows.Count);
    }

    [Fact]
    public void AHeaderWithoutARequiredColumnIsReportedEvenWithNoRows()
    {
        Game.AllowError("");

        Assert.Empty(ContentTable.Rows(new TextAsset("T", "name,\"text\"\n"), "id", "text"));
        // Table U has a complete header and no rows, which is legal here, so the single error
        // below can only come from T.
        Assert.Empty(ContentTable.Rows(new TextAsset("U", "id,text\n"), "id", "text"));

        var error = Assert.Single(Game.Logged, entry => entry.Level == LogLevel.Error);
        Assert.Contains("Table 'T', row 1 is skipped: The column 'id' is missing from the header.", error.Message, StringComparison.Ordinal);
    }

    // Each reader names the columns that it needs: a header without one costs every row, and says so once.
    [Theory]
    [InlineData("rows", "id,name\na,x\nb,y", 0, "Table 'T', row 1 is skipped: The column 'text' is missing from the header.")]
    [InlineData("rows", "id,text\na\nb,y", 1, "Table 'T', row 2 is skipped: The column 'text' is missing.")]
    [InlineData("filled", "id,text\n\n", 0, "Table 'T', row 2 is missing: the table holds its header and no rows")]
    [InlineData("filled", "id,text\nb,y", 1, null)]
    [InlineData("header", "id,dialog\na,x", 1, "Table 'T', row 1: the header lacks the column 'text'")]
    public void AHeaderIsCheckedForTheColumnsThatItsReaderNeedsOnceAndAnEmptyTableWhenItMustHoldRows(
        string read, string text, int kept, string? error)
    {
        Game.AllowError("");
        var table = new TextAsset("T", text);
        // The header case works only if CheckHeader returns false for the missing column. The
        // table is then read again asking for id alone, which keeps its one row and adds no second
        // error.
        var rows = read switch
        {
            "rows" => ContentTable.Rows(table, "id", "text"),
            "filled" => ContentTable.FilledRows(table, "id", "text"),
            _ => ContentTable.CheckHeader(table, "id", "text") ? [] : ContentTable.Rows(table, "id"),
        };

        Assert.Equal(kept, rows.Count);
        var errors = Game.Logged.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Message).ToList();
        if (error is null)
            Assert.Empty(errors);
        else
            Assert.Contains(error, Assert.Single(errors), StringComparison.Ordinal);
    }

    [Fact]
    public void RemoteSettingsReplaceAnyCellButTheFirst()
    {
        // Keys are made of table name, row id and column. The override of the id column must have
        // no effect, since the first cell is what identifies the row.
        RemoteSettings.Values["Contacts.c01.name"] = "Nora";
        RemoteSettings.Values["Contacts.c01.id"] = "other";

        var rows = CSVTools.ParseCSV(new TextAsset("Contacts", "id,name\nc01,x\nc02,y"));

        Assert.Equal("id=c01 name=Nora|id=c02 name=y", Show(rows));
    }

    /// <summary>
    /// Only cells that need quotes get them, and every row ends in a line feed, so this table
    /// survives a round trip unchanged. No rows give an empty text, without a header.
    /// </summary>
    [Fact]
    public void WrittenTablesQuoteCommasAndLineFeeds()
    {
        const string Table = "id,text\na,\"x,y\"\nb,\"one\ntwo\"\n";

        Assert.Equal(Table, CSVTools.BuildCSV(CSVTools.ParseCSV(Table)));
        Assert.Equal("", CSVTools.BuildCSV([]));
    }

    /// <summary>
    /// A piece counts only with exactly one equals sign: b has none and c=2=3 has two, so both are
    /// skipped, while d= is kept with an empty value.
    /// </summary>
    [Fact]
    public void DataStringsSkipOddPiecesAndRefuseARepeatedKey()
    {
        Assert.Equal("a=1 d=", Show([CSVTools.ParseDataString("a=1,b,c=2=3,d=")]));
        Assert.Throws<ArgumentException>(() => CSVTools.ParseDataString("a=1,a=2"));
    }

    [Fact]
    public void TypedReadsFallBackToTheZeroValueAndNameTheCellThatHeldNoNumber()
    {
        // BeginRow makes this the row that the later Get calls read from, and its second argument
        // is the place quoted in their messages.
        RowUtility.BeginRow(CSVTools.ParseCSV("n,big,half,on,cap,list,none\n 42 ,5000000000,2.5,yes,Yes,\"a\n\nb\",")[0], "Table 'feed.csv', row 2");

        // Spaces around 42 are ignored. 5000000000 exceeds the int maximum of 2147483647 and 2.5
        // is not whole, so both read as 0 instead of being cut or rounded.
        Assert.Equal((42, 0, 0), (RowUtility.Get<int>("n"), RowUtility.Get<int>("big"), RowUtility.Get<int>("half")));
        Assert.Equal((5_000_000_000, 0.0), (RowUtility.Get<long>("big"), RowUtility.Get<double>("half")));
        Assert.Equal((true, false), (RowUtility.Get<bool>("on"), RowUtility.Get<bool>("cap")));
        Assert.Equal(["a", "", "b"], RowUtility.Get<List<string>>("list", "\n"));
        Assert.Empty(RowUtility.Get<List<string>>("none", ",")!);
        Assert.Null(RowUtility.Get<string>("missing"));
        // The example only fixes the type; its 7 is not used as a default.
        Assert.Equal(0, RowUtility.Get("missing", example: 7));
        Assert.Equal(0, RowUtility.Get<int>("none"));
        Assert.Contains("Table 'feed.csv', row 2, column 'half': \"2.5\" is no whole number in range, so it reads as 0", Logged);
        // The two are big and half read as int. The empty cell and the missing column also read as
        // 0, but without this message.
        Assert.Equal(2, Logged.Count(line => line.Contains("is no whole number", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Joins cells with spaces and rows with a bar. A column that a short row lacks is simply
    /// absent from the text, which tells it apart from an empty cell.
    /// </summary>
    private static string Show(IEnumerable<Dictionary<string, string>> rows) =>
        string.Join('|', rows.Select(row => string.Join(' ', row.Select(cell => $"{cell.Key}={cell.Value}"))));
}
