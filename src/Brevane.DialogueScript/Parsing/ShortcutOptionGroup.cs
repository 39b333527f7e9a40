using Brevane.DialogueScript.Lexing;

namespace Brevane.DialogueScript.Parsing;

/// <summary>A run of "->" options, at which the script waits for a choice.</summary>
public sealed class ShortcutOptionGroup : ParseNode
{
    public ShortcutOptionGroup(ParseNode parent, Parser parser)
        : base(parent, parser)
    {
        while (CanParse(parser))
        {
            options.Add(new ShortcutOption(options.Count + 1, this, parser));
        }
    }

    public List<ShortcutOption> options { get; } = [];

    public static bool CanParse(Parser parser) => parser.NextSymbolIs(TokenType.ShortcutOption);
}
