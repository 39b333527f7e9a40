namespace Brevane.DialogueScript.Parsing;

/// <summary>The base of everything in a parse tree.</summary>
public abstract class ParseNode(ParseNode? parent, Parser parser)
{
    public ParseNode? parent { get; } = parent;

    /// <summary>The line of the next unread token when this was made; -1 when none was left.</summary>
    public int lineNumber { get; } = parser.NextLineNumber;

    public string[] tags { get; protected set; } = [];

    public Parser.Node? NodeParent() => this as Parser.Node ?? parent?.NodeParent();

    public override string ToString() => GetType().Name;

    /// <summary>A dump of this part of the tree, for diagnosis.</summary>
    public string PrintTree(int indentLevel) => TreePrinter.Print(this, indentLevel);
}
