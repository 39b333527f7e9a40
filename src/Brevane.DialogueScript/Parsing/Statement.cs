/*
 * Reads one statement of any kind and then its trailing tags. ReadContent picks the kind by
 * lookahead and builds the matching node, which consumes its own tokens; nested bodies come back
 * here through Parser.ReadStatement. The typed properties are casts of the single Content, so
 * those of other kinds give null.
 */
using Brevane.DialogueScript.Lexing;

namespace Brevane.DialogueScript.Parsing;

/// <summary>One statement with its tags; only the member that matches its type is set.</summary>
public sealed class Statement : ParseNode
{
    public Statement(ParseNode parent, Parser parser)
        : base(parent, parser)
    {
        (type, Content) = ReadContent(parser);
        // ReadContent leaves a line's text unread, so it is taken here, ahead of the tags that
        // follow it.
        LineText = type == Type.Line ? parser.ExpectSymbol(TokenType.Text).Text : default;
        while (parser.Accept(TokenType.TagMarker))
        {
            tags = [.. tags, parser.ExpectValue(TokenType.Identifier)];
        }
    }

    /// <summary>The kinds of statement.</summary>
    public enum Type
    {
        CustomCommand,
        ShortcutOptionGroup,
        ContinuousShortcutOptionGroup,
        Block,
        IfStatement,
        OptionStatement,
        AssignmentStatement,
        Line,
    }

    /// <summary>
    /// Not yet set while the content is being built: children that look at their parent then see
    /// the default, CustomCommand, and a null Content.
    /// </summary>
    public Type type { get; }
    public Block? block => Content as Block;
    public IfStatement? ifStatement => Content as IfStatement;
    public OptionStatement? optionStatement => Content as OptionStatement;
    public AssignmentStatement? assignmentStatement => Content as AssignmentStatement;
    public CustomCommand? customCommand => Content as CustomCommand;
    /// <summary>
    /// LineText is a struct and cannot be null, so type has to tell a line from the rest.
    /// </summary>
    public string? line => type == Type.Line ? LineText.ToString() : null;
    public ShortcutOptionGroup? shortcutOptionGroup => Content as ShortcutOptionGroup;
    public ContinuousShortcutOptionGroup? continuousShortcutOptionGroup => Content as ContinuousShortcutOptionGroup;

    internal ParseNode? Content { get; }
    internal ReadOnlyMemory<char> LineText { get; }

    /// <summary>
    /// The tests only look ahead, and no two accept the same leading tokens, so at most one arm
    /// matches. Kinds that open with BeginCommand differ in the token after it. A stray endif or
    /// Dedent matches none and throws.
    /// </summary>
    private (Type, ParseNode?) ReadContent(Parser parser) => parser switch
    {
        _ when Block.CanParse(parser) => (Type.Block, new Block(this, parser)),
        _ when IfStatement.CanParse(parser) => (Type.IfStatement, new IfStatement(this, parser)),
        _ when OptionStatement.CanParse(parser) => (Type.OptionStatement, new OptionStatement(this, parser)),
        _ when AssignmentStatement.CanParse(parser) => (Type.AssignmentStatement, new AssignmentStatement(this, parser)),
        _ when ShortcutOptionGroup.CanParse(parser) => (Type.ShortcutOptionGroup, new ShortcutOptionGroup(this, parser)),
        _ when ContinuousShortcutOptionGroup.CanParse(parser) =>
            (Type.ContinuousShortcutOptionGroup, new ContinuousShortcutOptionGroup(this, parser)),
        _ when CustomCommand.CanParse(parser) => (Type.CustomCommand, new CustomCommand(this, parser)),
        _ when parser.NextSymbolIs(TokenType.Text) => (Type.Line, null),
        _ => throw ParseException.Make(parser.Next,
            $"Expected a statement here but got {parser.Next} instead (was there an unbalanced if statement earlier?)"),
    };
}
