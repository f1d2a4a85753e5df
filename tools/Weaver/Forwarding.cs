using Mono.Cecil;
using Mono.Cecil.Cil;

namespace DouDiZhu.Weaver;

/// <summary>A method's "this" or one of its parameters.</summary>
internal readonly record struct Argument(TypeReference Type, bool ByReference, bool IsRead, bool IsWritten);

/// <summary>
/// Writes the code that hands a call to its replacement:
/// <code>
/// object[] values = [this, a, b];
/// var result = slot(values);
/// b = (B)values[2];      // ref and out parameters, and the "this" of a struct
/// return (R)result;
/// </code>
/// </summary>
internal sealed class Forwarding(FieldDefinition slot, MethodReference invoke)
{
    private readonly TypeReference _object = invoke.Module.TypeSystem.Object;

    /// <param name="host">The method that the code is for; it gains a variable.</param>
    public List<Instruction> Code(MethodDefinition host, Argument[] arguments)
    {
        var values = new VariableDefinition(new ArrayType(_object));
        host.Body.Variables.Add(values);
        var result = host.ReturnType.WithoutModifiers();
        return
        [
            Number(arguments.Length),
            Instruction.Create(OpCodes.Newarr, _object),
            Instruction.Create(OpCodes.Stloc, values),
            .. arguments.SelectMany((argument, index) => argument.IsRead ? Pack(host, index, argument, values) : []),
            Instruction.Create(OpCodes.Ldsfld, slot),
            Instruction.Create(OpCodes.Ldloc, values),
            Instruction.Create(OpCodes.Callvirt, invoke),
            .. arguments.SelectMany((argument, index) => argument.IsWritten ? Unpack(host, index, argument, values) : []),
            result.MetadataType == MetadataType.Void
                ? Instruction.Create(OpCodes.Pop)
                : Instruction.Create(OpCodes.Unbox_Any, result),
            Instruction.Create(OpCodes.Ret),
        ];
    }

    public static Instruction LoadArgument(MethodDefinition host, int index) => index switch
    {
        0 => Instruction.Create(OpCodes.Ldarg_0),
        1 => Instruction.Create(OpCodes.Ldarg_1),
        2 => Instruction.Create(OpCodes.Ldarg_2),
        3 => Instruction.Create(OpCodes.Ldarg_3),
        _ => Instruction.Create(OpCodes.Ldarg_S, host.Parameters[host.HasThis ? index - 1 : index]),
    };

    private static IEnumerable<Instruction> Pack(
        MethodDefinition host, int index, Argument argument, VariableDefinition values)
    {
        yield return Instruction.Create(OpCodes.Ldloc, values);
        yield return Number(index);
        yield return LoadArgument(host, index);
        if (argument.ByReference)
            yield return Instruction.Create(OpCodes.Ldobj, argument.Type);
        if (argument.Type.IsValueType || argument.Type.IsGenericParameter)
            yield return Instruction.Create(OpCodes.Box, argument.Type);
        yield return Instruction.Create(OpCodes.Stelem_Ref);
    }

    private static Instruction[] Unpack(MethodDefinition host, int index, Argument argument, VariableDefinition values) =>
    [
        LoadArgument(host, index),
        Instruction.Create(OpCodes.Ldloc, values),
        Number(index),
        Instruction.Create(OpCodes.Ldelem_Ref),
        Instruction.Create(OpCodes.Unbox_Any, argument.Type),
        Instruction.Create(OpCodes.Stobj, argument.Type),
    ];

    private static Instruction Number(int value) => Instruction.Create(OpCodes.Ldc_I4, value);
}
