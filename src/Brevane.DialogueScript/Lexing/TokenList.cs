namespace Brevane.DialogueScript.Lexing;

/// <summary>Tokens in the order of the text.</summary>
public sealed class TokenList(params Token[] tokens) : List<Token>(tokens);
