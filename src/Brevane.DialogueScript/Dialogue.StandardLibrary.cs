/*
 * Registers the language's operators as ordinary library functions, which the Dialogue constructor
 * imports into its own library. Unary and Binary adapt each lambda to the operand array and
 * replace a missing operand by Value.NULL before it runs.
 */
using Brevane.DialogueScript.Lexing;

namespace Brevane.DialogueScript;

public sealed partial class Dialogue
{
    /// <summary>The operators of the language, each a function named after its token type.</summary>
    public sealed class StandardLibrary : Library
    {
        public StandardLibrary()
        {
            Binary(TokenType.Add, (a, b) => a + b);
            Binary(TokenType.Minus, (a, b) => a - b);
            Unary(TokenType.UnaryMinus, a => -a);
            Binary(TokenType.Divide, (a, b) => a / b);
            Binary(TokenType.Multiply, (a, b) => a * b);
            Binary(TokenType.Modulo, (a, b) => a % b);
            Binary(TokenType.EqualTo, (a, b) => a.Equals(b));
            // Looks up EqualTo at each call and negates its result, so both operators follow one
            // definition of equality.
            Binary(TokenType.NotEqualTo, (a, b) => !GetFunction(nameof(TokenType.EqualTo)).Invoke(a, b).AsBool);
            Binary(TokenType.GreaterThan, (a, b) => a > b);
            Binary(TokenType.GreaterThanOrEqualTo, (a, b) => a >= b);
            Binary(TokenType.LessThan, (a, b) => a < b);
            Binary(TokenType.LessThanOrEqualTo, (a, b) => a <= b);
            // Both operands arrive already evaluated, so && and || only spare a conversion and do
            // not keep the script's right-hand side from running.
            Binary(TokenType.And, (a, b) => a.AsBool && b.AsBool);
            Binary(TokenType.Or, (a, b) => a.AsBool || b.AsBool);
            Binary(TokenType.Xor, (a, b) => a.AsBool ^ b.AsBool);
            Unary(TokenType.Not, a => !a.AsBool);
        }

        // An operand is missing when the script used the result of a function that has none.
        private static Value Operand(Value? value) => value ?? Value.NULL;

        /// <summary>
        /// The enum member's name becomes the function's name, so renaming a member changes what
        /// compiled code must call.
        /// </summary>
        private void Unary(TokenType type, Func<Value, object> operation) =>
            RegisterFunction(type.ToString(), 1, operands => operation(Operand(operands[0])));

        /// <summary>
        /// The registered count of 2 must match the indexes read here; operands[0] is the left
        /// side, which matters for Minus, Divide and Modulo.
        /// </summary>
        private void Binary(TokenType type, Func<Value, Value, object> operation) =>
            RegisterFunction(type.ToString(), 2, operands => operation(Operand(operands[0]), Operand(operands[1])));
    }
}
