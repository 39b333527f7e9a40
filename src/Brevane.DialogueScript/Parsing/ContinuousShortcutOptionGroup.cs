using Brevane.DialogueScript.Lexing;

namespace Brevane.DialogueScript.Parsing;

/// <summary>A run of "-->" options, which stay on offer while the script goes on.</summary>
public sealed class ContinuousShortcutOptionGroup : ParseNode
{
    public ContinuousShortcutOptionGroup(ParseNode parent, Parser parser)
        : base(parent, parser)
    {
        while (CanParse(parser))
        {
            options.Add(new ContinuousShortcutOption(options.Count + 1, this, parser));
        }
    }

    public List<ContinuousShortcutOption> options { get; } = [];

    public static bool CanParse(Parser parser) => parser.NextSymbolIs(TokenType.ContinuingShortcutOption);
}
