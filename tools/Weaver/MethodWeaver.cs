using Mono.Cecil;
using Mono.Cecil.Cil;

namespace DouDiZhu.Weaver;

/// <summary>
/// Puts this ahead of one method's body:
/// <code>
/// if (slot is { } replacement)
/// {
///     object[] values = [this, a, b];
///     var result = replacement(values);
///     b = (B)values[2];      // ref and out parameters, and the "this" of a struct
///     return (R)result;
/// }
/// </code>
/// </summary>
internal sealed class MethodWeaver(MethodDefinition method, FieldDefinition slot, MethodReference invoke)
{
    /// <summary>The size up to which the runtime inlines a method without weighing it.</summary>
    private const int AlwaysInlinedBytes = 16;

    private readonly MethodBody _body = method.Body;
    private readonly List<Instruction> _hook = [];

    private readonly record struct Argument(TypeReference Type, bool ByReference, bool IsRead, bool IsWritten);

    public void Weave()
    {
        if (_body.CodeSize <= AlwaysInlinedBytes && !method.NoInlining)
            method.AggressiveInlining = true;

        // The slot is read once: another thread may empty it at any moment.
        var unreplaced = Instruction.Create(OpCodes.Pop);
        _hook.Add(Instruction.Create(OpCodes.Ldsfld, slot));
        _hook.Add(Instruction.Create(OpCodes.Dup));
        _hook.Add(Instruction.Create(OpCodes.Brfalse, unreplaced));
        Forward([.. Arguments()]);
        _hook.Add(unreplaced);

        var position = BodyStart();
        foreach (var instruction in _hook)
            _body.Instructions.Insert(position++, instruction);
    }

    private void Forward(Argument[] arguments)
    {
        var objectType = method.Module.TypeSystem.Object;
        _hook.Add(Number(arguments.Length));
        _hook.Add(Instruction.Create(OpCodes.Newarr, objectType));
        for (var i = 0; i < arguments.Length; i++)
        {
            if (arguments[i].IsRead)
                Pack(i, arguments[i]);
        }

        VariableDefinition? values = null;
        if (arguments.Any(argument => argument.IsWritten))
        {
            _body.Variables.Add(values = new VariableDefinition(new ArrayType(objectType)));
            _hook.Add(Instruction.Create(OpCodes.Dup));
            _hook.Add(Instruction.Create(OpCodes.Stloc, values));
        }

        _hook.Add(Instruction.Create(OpCodes.Callvirt, invoke));
        for (var i = 0; i < arguments.Length; i++)
        {
            if (arguments[i].IsWritten)
                Unpack(i, arguments[i], values!);
        }

        var result = method.ReturnType.WithoutModifiers();
        _hook.Add(result.MetadataType == MetadataType.Void
            ? Instruction.Create(OpCodes.Pop)
            : Instruction.Create(OpCodes.Unbox_Any, result));
        _hook.Add(Instruction.Create(OpCodes.Ret));
    }

    private void Pack(int index, Argument argument)
    {
        _hook.Add(Instruction.Create(OpCodes.Dup));
        _hook.Add(Number(index));
        _hook.Add(LoadArgument(index));
        if (argument.ByReference)
            _hook.Add(Instruction.Create(OpCodes.Ldobj, argument.Type));
        if (argument.Type.IsValueType || argument.Type.IsGenericParameter)
            _hook.Add(Instruction.Create(OpCodes.Box, argument.Type));
        _hook.Add(Instruction.Create(OpCodes.Stelem_Ref));
    }

    private void Unpack(int index, Argument argument, VariableDefinition values)
    {
        _hook.Add(LoadArgument(index));
        _hook.Add(Instruction.Create(OpCodes.Ldloc, values));
        _hook.Add(Number(index));
        _hook.Add(Instruction.Create(OpCodes.Ldelem_Ref));
        _hook.Add(Instruction.Create(OpCodes.Unbox_Any, argument.Type));
        _hook.Add(Instruction.Create(OpCodes.Stobj, argument.Type));
    }

    private IEnumerable<Argument> Arguments()
    {
        if (method.HasThis)
        {
            var owner = method.DeclaringType;
            var isReadOnly = owner.Has("IsReadOnlyAttribute") || method.Has("IsReadOnlyAttribute");
            yield return new Argument(SeenFromInside(owner), owner.IsValueType, true, owner.IsValueType && !isReadOnly);
        }

        foreach (var parameter in method.Parameters)
        {
            var byReference = parameter.ParameterType.WithoutModifiers().IsByReference;
            var isOut = byReference && parameter.IsOut && !parameter.IsIn;
            var isIn = parameter.IsIn && !parameter.IsOut;
            yield return new Argument(parameter.ValueType(), byReference, !isOut, byReference && !isIn);
        }
    }

    /// <summary>A constructor's own body begins once its base, or the constructor it defers to, has run.</summary>
    private int BodyStart()
    {
        var owner = method.DeclaringType;
        if (!method.IsConstructor || owner.IsValueType)
            return 0;

        var chained = _body.Instructions.First(instruction =>
            instruction.OpCode == OpCodes.Call
            && instruction.Operand is MethodReference { Name: ".ctor", DeclaringType.IsValueType: false });
        return _body.Instructions.IndexOf(chained) + 1;
    }

    private Instruction LoadArgument(int index) => index switch
    {
        0 => Instruction.Create(OpCodes.Ldarg_0),
        1 => Instruction.Create(OpCodes.Ldarg_1),
        2 => Instruction.Create(OpCodes.Ldarg_2),
        3 => Instruction.Create(OpCodes.Ldarg_3),
        _ => Instruction.Create(OpCodes.Ldarg_S, method.Parameters[method.HasThis ? index - 1 : index]),
    };

    private static Instruction Number(int value) => Instruction.Create(OpCodes.Ldc_I4_S, checked((sbyte)value));

    private static TypeReference SeenFromInside(TypeDefinition type)
    {
        if (!type.HasGenericParameters)
            return type;

        var instance = new GenericInstanceType(type);
        foreach (var parameter in type.GenericParameters)
            instance.GenericArguments.Add(parameter);
        return instance;
    }
}
