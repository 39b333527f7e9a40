using Antlr4.Runtime;
using Antlr4.Runtime.Tree;
using Brevane.DialogueScript.Loading;
using Brevane.DialogueScript.Parsing;
using static Brevane.DialogueScript.Parsing.Parser;

namespace Brevane.DialogueScript.Grammar;

/// <summary>Parses a text of nodes with the grammar and shows the tree to a listener.</summary>
public static class GrammarReader
{
    public static T Walk<T>(string text, T listener)
        where T : IParseTreeListener
    {
        var lexer = new TesselworkLexer(new AntlrInputStream(Loader.preprocessor(text)));
        lexer.RemoveErrorListeners();
        lexer.AddErrorListener(ErrorListener.Instance);

        var parser = new TesselworkParser(new CommonTokenStream(lexer));
        parser.RemoveErrorListeners();
        parser.AddErrorListener(ErrorListener.Instance);
        parser.AddParseListener(new DescentLimit());

        var tree = parser.dialogue();
        LimitHeight(tree);
        ParseTreeWalker.Default.Walk(listener, tree);
        return listener;
    }

    internal static ParseException ErrorAt(ParserRuleContext place, string message) =>
        ParseException.Make(place.Start.Line, place.Start.Column, message);

    // A long chain of operators is parsed in a loop, yet makes a tree as high as the chain is long.
    private static void LimitHeight(ParserRuleContext root)
    {
        List<ParserRuleContext> level = [root];
        for (var height = 1; level.Count > 0; height++)
        {
            level = height <= MaxDepth
                ? [.. level.SelectMany(rule => rule.GetRuleContexts<ParserRuleContext>())]
                : throw ErrorAt(level[0], TooDeep);
        }
    }

    private sealed class DescentLimit : TesselworkParserBaseListener
    {
        public override void EnterEveryRule(ParserRuleContext context)
        {
            if (context.Depth() > MaxDepth)
            {
                throw ErrorAt(context, TooDeep);
            }
        }
    }
}
