/*
 * Scans the text once with a single index that the helpers take and hand back. Each pass of the
 * loop in Parse reads one field, quoted or plain, and the character it stops on decides whether
 * the record goes on or ends. Text that breaks the quoting rules aborts the parse with a
 * MasterDataFormatException, so a caller gets the whole grid or nothing.
 */
using System.Text;

namespace Orvel.HybridCasual.MasterData;

/// <summary>
/// Turns the text of a grid table into its cells: RFC 4180 fields separated by commas, records by line breaks
/// (CRLF, LF or CR), quoted fields may hold commas, line breaks and doubled quotes. A byte-order mark and a
/// final empty line are ignored.
/// </summary>
public static class CsvGrid
{
    public static List<string[]> Parse(string text)
    {
        var rows = new List<string[]>();
        var fields = new List<string>();
        var field = new StringBuilder();
        var i = text.Length > 0 && text[0] == '\uFEFF' ? 1 : 0;
        if (i == text.Length)
            return rows;
        while (true)
        {
            // A quote opens a quoted field only as its first character. After a trailing comma the
            // index may equal the text length; ReadPlain then adds an empty field, so "a," gives
            // two cells.
            if (i < text.Length && text[i] == '"')
                i = ReadQuoted(text, i + 1, field, rows, fields);
            else
                i = ReadPlain(text, i, field, rows, fields);
            fields.Add(field.ToString());
            field.Clear();
            if (i < text.Length && text[i] == ',')
            {
                i++;
                continue;
            }
            rows.Add(fields.ToArray());
            fields.Clear();
            i = SkipLineBreak(text, i);
            if (i >= text.Length)
                return DropFinalEmptyLine(rows);
        }
    }

    private static int ReadPlain(string text, int i, StringBuilder field, List<string[]> rows, List<string> fields)
    {
        for (; i < text.Length; i++)
        {
            var c = text[i];
            if (c is ',' or '\r' or '\n')
                break;
            if (c == '"')
                throw Malformed(rows, fields, "a quote inside an unquoted field");
            field.Append(c);
        }
        return i;
    }

    /// <summary>
    /// Starts just past the opening quote and returns the index after the closing one, which must
    /// be a comma, a line break or the end of the text.
    /// </summary>
    private static int ReadQuoted(string text, int i, StringBuilder field, List<string[]> rows, List<string> fields)
    {
        for (; i < text.Length; i++)
        {
            if (text[i] != '"')
            {
                field.Append(text[i]);
                continue;
            }
            // Skips the second quote of a pair, so "a""b" in quotes reads as a"b.
            if (i + 1 < text.Length && text[i + 1] == '"')
            {
                field.Append('"');
                i++;
                continue;
            }
            var after = i + 1;
            if (after < text.Length && text[after] is not (',' or '\r' or '\n'))
                throw Malformed(rows, fields, "text after the closing quote of a field");
            return after;
        }
        throw Malformed(rows, fields, "a quoted field that is never closed");
    }

    private static List<string[]> DropFinalEmptyLine(List<string[]> rows)
    {
        // Removes one record at most; blank lines elsewhere stay as rows with one empty cell,
        // which keeps row numbers in step with the records.
        if (rows.Count > 0 && rows[^1] is [""])
            rows.RemoveAt(rows.Count - 1);
        return rows;
    }

    private static int SkipLineBreak(string text, int i)
    {
        // Tests CR before LF so that CRLF counts as one break.
        if (i < text.Length && text[i] == '\r')
            i++;
        if (i < text.Length && text[i] == '\n')
            i++;
        return i;
    }

    private static MasterDataFormatException Malformed(List<string[]> rows, List<string> fields, string what)
    {
        // The completed fields of the current record give the failing column's index. With header
        // Id,Name and a bad second cell in the next record, this reports row 2, column Name;
        // inside the header itself it reports "#2".
        var column = rows.Count > 0 && fields.Count < rows[0].Length ? rows[0][fields.Count] : "#" + (fields.Count + 1);
        return new MasterDataFormatException(rows.Count + 1, column, "malformed CSV: " + what);
    }
}
