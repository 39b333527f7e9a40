/*
 * Packs a list of instructions into one byte array and decodes an instruction anew each time it is
 * asked for. The constructor first measures every instruction, then writes them at the measured
 * offsets and builds a label table sorted by hash. SizeOf, Write and Read share one operand
 * layout, so a change to one needs the same change in the others. Nothing changes after
 * construction.
 */
using System.Buffers.Binary;
using System.Collections;
using System.Text;

namespace Brevane.DialogueScript.Compiling;

/// <summary>The finished code of a node, packed into bytes, with a look-up of its labels.</summary>
/// <remarks>
/// As objects, every id and label would be a string for the garbage collector to trace and move, which makes a long script
/// load disproportionately slowly. An instruction is its opcode and two operands, each a kind and then its bytes.
/// </remarks>
internal sealed class InstructionList : IReadOnlyList<Instruction>
{
    // This byte never occurs in UTF-8.
    private const byte EndOfText = 0xFF;

    /// <summary>
    /// Instruction i begins at _starts[i]: its opcode, then operand A, then operand B directly
    /// behind.
    /// </summary>
    private readonly byte[] _code;
    private readonly int[] _starts;
    /// <summary>
    /// Hashes of strings differ between processes, so this table must be rebuilt on load and never
    /// stored.
    /// </summary>
    private readonly (int Hash, int Index)[] _labels;

    public InstructionList(IReadOnlyList<Instruction> instructions)
    {
        _starts = new int[instructions.Count];
        var (size, labelCount) = (0, 0);
        for (var index = 0; index < Count; index++)
        {
            var (operation, a, b) = instructions[index];
            _starts[index] = size;
            // With the text "ab" and a null this adds 1 + 4 + 1 = 6 bytes.
            size += 1 + SizeOf(a) + SizeOf(b);
            labelCount += operation == ByteCode.Label ? 1 : 0;
        }

        _code = new byte[size];
        _labels = new (int, int)[labelCount];
        for (var index = 0; index < Count; index++)
        {
            var instruction = instructions[index];
            _code[_starts[index]] = (byte)instruction.operation;
            // The inner call writes operand A and returns the room behind it, where the outer call
            // puts B.
            Write(Write(_code.AsSpan(_starts[index] + 1), instruction.OperandA), instruction.OperandB);
            if (instruction.operation == ByteCode.Label)
            {
                _labels[--labelCount] = (instruction.TextA.GetHashCode(), index);
            }
        }

        // Tuples sort by hash and then by index, so of two labels with the same name the earlier
        // comes first.
        Array.Sort(_labels);
    }

    private enum Kind : byte { None, Text, Float, Integer, True, False }

    public int Count => _starts.Length;

    public Instruction this[int index]
    {
        get
        {
            ReadOnlySpan<byte> operands = _code.AsSpan(_starts[index] + 1);
            // Arguments are evaluated from left to right, and the first Read moves the span on to
            // operand B.
            return new Instruction((ByteCode)_code[_starts[index]], Read(ref operands), Read(ref operands));
        }
    }

    public bool TryFindLabel(string label, out int index)
    {
        var hash = label.GetHashCode();
        // No stored index is -1, so the search always misses and its complement is the first entry
        // not below the hash. With (5, 3), (5, 8), (9, 0) and hash 5 it starts at 0, tries
        // instructions 3 and 8, and stops at 9.
        for (var at = ~Array.BinarySearch(_labels, (hash, -1)); at < _labels.Length && _labels[at].Hash == hash; at++)
        {
            index = _labels[at].Index;
            // Different names can share a hash, so the stored name decides.
            if (_code.AsSpan(_starts[index] + 1) is [(byte)Kind.Text, .. var name] && Ascii.Equals(TextOf(name), label))
            {
                return true;
            }
        }

        index = 0;
        return false;
    }

    public IEnumerator<Instruction> GetEnumerator() => Enumerable.Range(0, Count).Select(index => this[index]).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private static ReadOnlySpan<byte> TextOf(ReadOnlySpan<byte> bytes) => bytes[..bytes.IndexOf(EndOfText)];

    /// <summary>
    /// A text needs its kind byte and its end mark besides its UTF-8 bytes; flags and null are a
    /// kind byte alone.
    /// </summary>
    private static int SizeOf(object? operand) => operand switch
    {
        string text => Encoding.UTF8.GetByteCount(text) + 2,
        float or int => sizeof(int) + 1,
        _ => 1,
    };

    /// <summary>Gives the room that is left behind the operand.</summary>
    private static Span<byte> Write(Span<byte> room, object? operand)
    {
        // Null needs no case, because the new array is already zero, which is Kind.None.
        switch (operand)
        {
            case string text:
                room[0] = (byte)Kind.Text;
                room[1 + Encoding.UTF8.GetBytes(text, room[1..])] = EndOfText;
                break;
            case float number:
                room[0] = (byte)Kind.Float;
                BinaryPrimitives.WriteSingleLittleEndian(room[1..], number);
                break;
            case int count:
                room[0] = (byte)Kind.Integer;
                BinaryPrimitives.WriteInt32LittleEndian(room[1..], count);
                break;
            case bool flag:
                room[0] = (byte)(flag ? Kind.True : Kind.False);
                break;
        }

        return room[SizeOf(operand)..];
    }

    private static object? Read(ref ReadOnlySpan<byte> code)
    {
        // Lengths here leave out the kind byte, already skipped, but count the end mark of a text:
        // "ab" gives 3.
        var bytes = code[1..];
        (var operand, var length) = (Kind)code[0] switch
        {
            Kind.Text => (Encoding.UTF8.GetString(TextOf(bytes)), TextOf(bytes).Length + 1),
            Kind.Float => (BinaryPrimitives.ReadSingleLittleEndian(bytes), sizeof(float)),
            Kind.Integer => (BinaryPrimitives.ReadInt32LittleEndian(bytes), sizeof(int)),
            Kind.True => (true, 0),
            Kind.False => (false, 0),
            _ => ((object?)null, 0),
        };
        code = bytes[length..];
        return operand;
    }
}
