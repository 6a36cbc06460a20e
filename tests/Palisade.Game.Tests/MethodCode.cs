/*
 * Decodes the IL of a compiled method into a lazy sequence of operations. A table built once by
 * reflection over OpCodes maps each numeric value to its OpCode, and the iterator uses that entry
 * to learn how far to step. A method without a body yields nothing.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Palisade.Game.Tests;

/// <summary>The operations of a method's compiled code, read from its bytes.</summary>
internal static class MethodCode
{
    private static readonly FrozenDictionary<short, OpCode> Codes = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToFrozenDictionary(code => code.Value);

    /// <summary>Each operation, with the token of the field, method or type that it names, or 0 where it names none.</summary>
    public static IEnumerable<(OpCode Code, int Token)> Operations(MethodBase method)
    {
        var code = method.GetMethodBody()?.GetILAsByteArray() ?? [];
        for (var at = 0; at < code.Length;)
        {
            // Two-byte opcodes begin with 0xFE. Joining both bytes into a short gives the table's
            // signed key, so FE 01 is looked up as 0xFE01, or -511.
            var value = code[at] == 0xFE ? (short)(0xFE00 | code[at + 1]) : code[at];
            var opcode = Codes[value];
            at += opcode.Size;
            var names = opcode.OperandType is OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineType
                or OperandType.InlineTok;
            yield return (opcode, names ? BitConverter.ToInt32(code, at) : 0);

            // The step must match the operand's exact size, or operand bytes would be read as
            // opcodes. A switch holds a four-byte count and then four bytes per target: three
            // targets take 16 bytes.
            at += opcode.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + (4 * BitConverter.ToInt32(code, at)),
                _ => 4,
            };
        }
    }
}
