/*
 * Defines the states of the lexer and the tokens that each of them accepts, since the same
 * characters mean different things in plain text, commands and links. Every state is built from
 * the shared Patterns table, and a transition names the state that follows its token. Text starts
 * in base, moves through the command or link states and comes back to base at the closing
 * brackets. In <<set $gold += 5>> the states after base are command, assignment from set on,
 * expression from += on, and base again after >>.
 */
using static Brevane.DialogueScript.Lexing.TokenType;

namespace Brevane.DialogueScript.Lexing;

public sealed partial class Lexer
{
    /// <summary>
    /// The (?!\w) after a word keeps it from matching the start of a longer one: is does not match
    /// in island, nor else in elseif. Symbols have no such guard, so &gt; also matches the start of
    /// &gt;= and of &gt;&gt;, and Identifier matches keywords and digits too. The order in which a
    /// state adds its rules therefore puts the more specific ones first.
    /// </summary>
    private static readonly Dictionary<TokenType, string> Patterns = new()
    {
        [Number] = @"\-?[0-9]+(\.[0-9]+)?",
        [TokenType.String] = @"""([^""\\]*(?:\\.[^""\\]*)*)""",
        [TagMarker] = @"\#",
        [BeginCommand] = @"\<\<",
        [EndCommand] = @"\>\>",
        [Variable] = @"\$([A-Za-z0-9_\.])+",
        [ContinuingShortcutOption] = @"\-\-\>",
        [ShortcutOption] = @"\-\>",
        [OptionStart] = @"\[\[",
        [OptionDelimit] = @"\|",
        [OptionEnd] = @"\]\]",
        [If] = @"if(?!\w)",
        [ElseIf] = @"elseif(?!\w)",
        [Else] = @"else(?!\w)",
        [EndIf] = @"endif(?!\w)",
        [Set] = @"set(?!\w)",
        [True] = @"true(?!\w)",
        [False] = @"false(?!\w)",
        [Null] = @"null(?!\w)",
        [LeftParen] = @"\(",
        [RightParen] = @"\)",
        [Comma] = ",",
        [EqualTo] = @"(==|is(?!\w)|eq(?!\w))",
        [GreaterThan] = @"(\>|gt(?!\w))",
        [GreaterThanOrEqualTo] = @"(\>=|gte(?!\w))",
        [LessThan] = @"(\<|lt(?!\w))",
        [LessThanOrEqualTo] = @"(\<=|lte(?!\w))",
        [NotEqualTo] = @"(\!=|neq(?!\w))",
        [Or] = @"(\|\||or(?!\w))",
        [And] = @"(\&\&|and(?!\w))",
        [Xor] = @"(\^|xor(?!\w))",
        [Not] = @"(\!|not(?!\w))",
        [EqualToOrAssign] = @"(=|to(?!\w))",
        [Add] = @"\+",
        [Minus] = @"\-",
        [Multiply] = @"\*",
        [Divide] = @"\/",
        [Modulo] = @"\%",
        [AddAssign] = @"\+=",
        [MinusAssign] = @"\-=",
        [MultiplyAssign] = @"\*=",
        [DivideAssign] = @"\/=",
        [Identifier] = @"[a-zA-Z0-9_:\.]+",
    };

    /// <summary>
    /// Must stay below Patterns: static fields are initialised in the order of the text, and
    /// CreateStates reads that table.
    /// </summary>
    private static readonly Dictionary<string, LexerState> states = CreateStates();

    /// <summary>
    /// States refer to each other by name, so they may form cycles and be built in any order.
    /// ToDictionary throws if two share a name.
    /// </summary>
    private static Dictionary<string, LexerState> CreateStates() =>
        TextStates().Concat(CommandStates()).Concat(LinkStates()).ToDictionary(state => state.name);

    private static LexerState[] TextStates()
    {
        var start = new LexerState("base", Patterns);
        start.AddTransition(BeginCommand, "command", delimitsText: true);
        start.AddTransition(OptionStart, "link", delimitsText: true);
        start.AddTransition(ShortcutOption, "shortcut-option");
        start.AddTransition(ContinuingShortcutOption, "shortcut-option");
        start.AddTransition(TagMarker, "tag", delimitsText: true);
        start.AddTextRule(Text);

        var tag = new LexerState("tag", Patterns);
        tag.AddTransition(Identifier, "base");

        // The text of an option leads back to base, so a command or tag that follows the text is
        // read by the rules of base. A tag that comes before the text returns here instead.
        var option = new LexerState("shortcut-option", Patterns) { setTrackNextIndentation = true };
        option.AddTransition(BeginCommand, "expression", delimitsText: true);
        option.AddTransition(TagMarker, "shortcut-option-tag", delimitsText: true);
        option.AddTextRule(Text, "base");

        var optionTag = new LexerState("shortcut-option-tag", Patterns);
        optionTag.AddTransition(Identifier, "shortcut-option");
        return [start, tag, option, optionTag];
    }

    private static LexerState[] CommandStates()
    {
        var command = new LexerState("command", Patterns);
        command.AddTransition(If, "expression");
        command.AddTransition(Else);
        command.AddTransition(ElseIf, "expression");
        command.AddTransition(EndIf);
        command.AddTransition(Set, "assignment");
        command.AddTransition(EndCommand, "base", delimitsText: true);
        command.AddTransition(Identifier, "command-or-expression");
        command.AddTextRule(Text);

        // Tells a function call from a free command once the first word is read. In <<give(1)>>
        // the parenthesis switches to expression tokens, while in <<wave hand>> the rest of the
        // command is text.
        var afterWord = new LexerState("command-or-expression", Patterns);
        afterWord.AddTransition(LeftParen, "expression");
        afterWord.AddTransition(EndCommand, "base", delimitsText: true);
        afterWord.AddTextRule(Text);

        // The combining operators such as += are accepted in this state and not in expression, so
        // they can appear just once, between the variable and its value.
        var assignment = new LexerState("assignment", Patterns);
        assignment.AddTransition(Variable);
        foreach (var type in new[] { EqualToOrAssign, AddAssign, MinusAssign, MultiplyAssign, DivideAssign })
        {
            assignment.AddTransition(type, "expression");
        }

        return [command, afterWord, assignment, ExpressionState()];
    }

    private static LexerState ExpressionState()
    {
        // Longer symbols precede those that match their beginning: == before =, >= before >, !=
        // before !. Identifier comes last because it would also match true or a number's digits.
        TokenType[] parts =
        [
            Number, TokenType.String, LeftParen, RightParen, EqualTo, EqualToOrAssign, NotEqualTo, GreaterThanOrEqualTo,
            GreaterThan, LessThanOrEqualTo, LessThan, Add, Minus, Multiply, Divide, Modulo, And, Or, Xor, Not, Variable, Comma,
            True, False, Null, Identifier,
        ];
        var expression = new LexerState("expression", Patterns);
        // Added ahead of the comparisons, as > alone would match the first half of the closing
        // brackets.
        expression.AddTransition(EndCommand, "base");
        foreach (var type in parts)
        {
            expression.AddTransition(type);
        }

        return expression;
    }

    /// <summary>
    /// [[Go home|Home]] gives text, the delimiter and then an identifier, while [[Home]] goes back
    /// to base straight from link. The destination has no text rule, so a node name there must fit
    /// the Identifier pattern.
    /// </summary>
    private static LexerState[] LinkStates()
    {
        var link = new LexerState("link", Patterns);
        link.AddTransition(OptionEnd, "base", delimitsText: true);
        link.AddTransition(OptionDelimit, "link-destination", delimitsText: true);
        link.AddTextRule(Text);

        var destination = new LexerState("link-destination", Patterns);
        destination.AddTransition(Identifier);
        destination.AddTransition(OptionEnd, "base");
        return [link, destination];
    }
}
