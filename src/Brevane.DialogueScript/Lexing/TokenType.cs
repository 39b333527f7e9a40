namespace Brevane.DialogueScript.Lexing;

/// <summary>The kinds of token. An operator's name is also the name of the function that implements it.</summary>
public enum TokenType
{
    Whitespace, Indent, Dedent, EndOfLine, EndOfInput,
    Number, String, TagMarker, BeginCommand, EndCommand, Variable,
    ContinuingShortcutOption, ShortcutOption, OptionStart, OptionDelimit, OptionEnd,
    If, ElseIf, Else, EndIf, Set,
    True, False, Null,
    LeftParen, RightParen, Comma,
    EqualTo, GreaterThan, GreaterThanOrEqualTo, LessThan, LessThanOrEqualTo, NotEqualTo,
    Or, And, Xor, Not,
    EqualToOrAssign,
    UnaryMinus, Add, Minus, Multiply, Divide, Modulo,
    AddAssign, MinusAssign, MultiplyAssign, DivideAssign,
    Comment, Identifier, Text,
}
