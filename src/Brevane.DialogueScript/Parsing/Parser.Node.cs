using Brevane.DialogueScript.Lexing;

namespace Brevane.DialogueScript.Parsing;

public sealed partial class Parser
{
    /// <summary>The body of a node, or the indented body of an option.</summary>
    public sealed class Node : ParseNode
    {
        public Node(string name, ParseNode? parent, Parser parser)
            : base(parent, parser)
        {
            this.name = name;
            while (!parser.AtEnd() && !parser.NextSymbolIs(TokenType.Dedent))
            {
                statements.Add(parser.ReadStatement(this));
            }
        }

        public string name { get; set; }

        /// <summary>The body as written, for a node that is kept as raw text.</summary>
        public string? source { get; set; }

        public List<string> nodeTags { get; set; } = [];
        public List<Statement> statements { get; } = [];
    }
}
