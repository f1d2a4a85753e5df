using Mono.Cecil;
using Mono.Cecil.Cil;

namespace DouDiZhu.Weaver;

/// <summary>
/// Puts <c>if (replaced) return Forward(this, a, b);</c> ahead of one method's body. The forwarding stands in a
/// method of its own, so that the runtime optimises the body much as it would without the hook.
/// </summary>
internal sealed class MethodWeaver(MethodDefinition method, FieldDefinition replaced, Forwarding forwarding)
{
    /// <summary>The size up to which the runtime inlines a method without weighing it.</summary>
    private const int AlwaysInlinedBytes = 16;

    private readonly MethodBody _body = method.Body;

    public void Weave()
    {
        if (_body.CodeSize <= AlwaysInlinedBytes && !method.NoInlining)
            method.AggressiveInlining = true;

        // Generic code forwards in place: a method of the slot class could not name its type parameters.
        Argument[] arguments = [.. Arguments()];
        var position = BodyStart();
        Instruction[] hook =
        [
            Instruction.Create(OpCodes.Ldsfld, replaced),
            Instruction.Create(OpCodes.Brfalse, _body.Instructions[position]),
            .. method.HasGenericParameters || method.DeclaringType.HasGenericParameters
                ? forwarding.Code(method, arguments)
                : CallForwarder(arguments),
        ];
        foreach (var instruction in hook)
            _body.Instructions.Insert(position++, instruction);
    }

    private List<Instruction> CallForwarder(Argument[] arguments)
    {
        const MethodAttributes Internal = MethodAttributes.Assembly | MethodAttributes.Static;
        var forwarder = new MethodDefinition(replaced.Name, Internal, method.ReturnType.WithoutModifiers());
        forwarder.NoInlining = true;
        foreach (var (type, byReference, _, _) in arguments)
            forwarder.Parameters.Add(new ParameterDefinition(byReference ? new ByReferenceType(type) : type));
        foreach (var instruction in forwarding.Code(forwarder, arguments))
            forwarder.Body.Instructions.Add(instruction);
        replaced.DeclaringType.Methods.Add(forwarder);

        return
        [
            .. arguments.Select((_, index) => Forwarding.LoadArgument(method, index)),
            Instruction.Create(OpCodes.Call, forwarder),
            Instruction.Create(OpCodes.Ret),
        ];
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
