namespace Brevane.Foundation.Core.Markup;

/// <summary>Splits a text into literal pieces and the tokens that stand between braces.</summary>
public static class MarkupParse
{
    /// <summary>Receives one piece of the text.</summary>
#pragma warning disable IDE1006 // Callers name the delegate by this name.
    public delegate void parseDelegate(string text);
#pragma warning restore IDE1006

    /// <summary>Reports the pieces in order. An unclosed brace and all that follows it are literal.</summary>
    public static void Parse(string? format, parseDelegate onToken, parseDelegate onContent)
    {
        format ??= "";
        var position = 0;
        while (format.IndexOf('{', position) is >= 0 and var open)
        {
            if (open > 0)
            {
                onContent(format[position..open]);
            }

            var close = format.IndexOf('}', open);
            if (close < 0)
            {
                position = open;
                break;
            }

            onToken(format[(open + 1)..close]);
            position = close + 1;
        }

        if (position < format.Length)
        {
            onContent(format[position..]);
        }
    }
}
