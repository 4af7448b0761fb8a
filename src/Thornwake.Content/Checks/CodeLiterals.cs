/*
 * Walks the IL of a type's methods and constructors, and pairs each string literal with the call
 * right after it. Decode reads one instruction and tells where the next begins, so a wrong operand
 * size would throw off the rest of the body. CallAt uses it to look one instruction past the
 * literal, or past a single jump.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Thornwake.Content;

/// <summary>A text in compiled code, and the method that takes it as its last argument, if one does directly.</summary>
internal readonly record struct CodeLiteral(string Text, MethodBase? PassedTo);

/// <summary>Finds the string literals in a class's instructions.</summary>
internal static class CodeLiterals
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static |
        BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly Dictionary<short, OpCode> Codes =
        typeof(OpCodes).GetFields().Select(field => (OpCode)field.GetValue(null)!).ToDictionary(code => code.Value);

    /// <summary>
    /// Nested types are dropped here, so a caller must pass them as types of their own, as
    /// Assembly.GetTypes does.
    /// </summary>
    public static IEnumerable<CodeLiteral> Of(Type type) => type.GetMembers(Declared).OfType<MethodBase>().SelectMany(Of);

    private static IEnumerable<CodeLiteral> Of(MethodBase method)
    {
        // An abstract method has no body and yields nothing.
        byte[] body = method.GetMethodBody()?.GetILAsByteArray() ?? [];
        for (int at = 0; at < body.Length;)
        {
            (var code, int operand, at) = Decode(body, at);
            if (code == OpCodes.Ldstr)
            {
                yield return new(method.Module.ResolveString(operand), CallAt(method, body, at));
            }
        }
    }

    // Follows a jump, so that both arms of a conditional count.
    private static MethodBase? CallAt(MethodBase method, byte[] body, int at)
    {
        var (code, operand, next) = Decode(body, at);
        // A jump counts from the next instruction: a two-byte one at 10 with operand 5 leads to
        // 17.
        if (code.FlowControl == FlowControl.Branch)
        {
            (code, operand, _) = Decode(body, next + operand);
        }

        // A token in generic code may refer to the type's or method's own parameters, which these
        // arguments resolve.
        return code == OpCodes.Call || code == OpCodes.Callvirt || code == OpCodes.Newobj
            ? method.Module.ResolveMethod(
                operand, method.DeclaringType!.GetGenericArguments(), (method as MethodInfo)?.GetGenericArguments())
            : null;
    }

    private static (OpCode Code, int Operand, int Next) Decode(byte[] body, int at)
    {
        // Two-byte codes start with FE: the bytes FE 01 make the key 0xFE01.
        var code = Codes[body[at] == OpCodes.Prefix1.Value ? (short)(body[at] << 8 | body[at + 1]) : body[at]];
        at += code.Size;
        int size = code.OperandType switch
        {
            OperandType.InlineNone => 0,
            OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
            OperandType.InlineVar => 2,
            OperandType.InlineI8 or OperandType.InlineR => 8,
            OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(body, at),
            _ => 4,
        };
        // One-byte operands keep their sign, since short jumps can go backwards. A switch with
        // three targets takes 16 bytes, and its operand is given as 0.
        return (code, size == 1 ? (sbyte)body[at] : size == 4 ? BitConverter.ToInt32(body, at) : 0, at + size);
    }
}
