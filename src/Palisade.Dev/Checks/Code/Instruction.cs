using System.Reflection;
using System.Reflection.Emit;

namespace Palisade.Dev;

/// <summary>One step of a compiled method, with its operand where that is a whole number or a metadata token.</summary>
internal readonly record struct Instruction(OpCode Code, int Operand)
{
    private const byte TwoBytePrefix = 0xFE;

    private static readonly FrozenDictionary<short, OpCode> Codes = typeof(OpCodes).GetFields()
        .Select(known => known.GetValue(null)).OfType<OpCode>().ToFrozenDictionary(code => code.Value);

    /// <summary>The small whole number that it loads, such as a member of an enum.</summary>
    public int? Constant => Code == OpCodes.Ldc_I4_S ? Operand : Among(OpCodes.Ldc_I4_0, OpCodes.Ldc_I4_8);

    /// <summary>The argument that it loads; in an instance method, 0 is the instance.</summary>
    public int? Argument => Code == OpCodes.Ldarg_S ? Operand : Among(OpCodes.Ldarg_0, OpCodes.Ldarg_3);

    public bool IsCall => Code.FlowControl == FlowControl.Call && Code.OperandType == OperandType.InlineMethod;

    public bool IsStore => Code.Name is ['s', 't', ..];

    /// <summary>The method that a call in <paramref name="caller"/> calls.</summary>
    public MethodBase? CalleeIn(MethodBase caller) => caller.Module.ResolveMethod(
        Operand, caller.DeclaringType?.GetGenericArguments(), caller.IsGenericMethod ? caller.GetGenericArguments() : null);

    public static List<Instruction> Of(MethodBase method)
    {
        var body = method.GetMethodBody()?.GetILAsByteArray() ?? [];
        var steps = new List<Instruction>();
        for (var at = 0; at < body.Length;)
        {
            var code = Codes[body[at] == TwoBytePrefix ? (short)(body[at] << 8 | body[at + 1]) : body[at]];
            at += code.Size;
            var length = code.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(body, at),
                _ => 4,
            };
            steps.Add(new(code, length switch { 1 => body[at], 4 => BitConverter.ToInt32(body, at), _ => 0 }));
            at += length;
        }

        return steps;
    }

    private int? Among(OpCode first, OpCode last) =>
        Code.Value >= first.Value && Code.Value <= last.Value ? Code.Value - first.Value : null;
}
