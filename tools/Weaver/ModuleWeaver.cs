using Mono.Cecil;

namespace DouDiZhu.Weaver;

/// <summary>
/// Gives each class a nested class of slots, a <c>Func&lt;object[], object&gt;</c> and a flag per method, and
/// makes each method check its flag. The slots stand apart so that reading one runs no static constructor and
/// all instantiations of a generic class share it; their types are the base library's, so that a woven assembly
/// gains no reference. The engine's <c>HookSlot</c> finds them by the names given here.
/// </summary>
internal sealed class ModuleWeaver
{
    private const string SlotClass = "<Hooks>";
    private const FieldAttributes InternalField = FieldAttributes.Assembly | FieldAttributes.Static;

    private readonly ModuleDefinition _module;
    private readonly GenericInstanceType _slotType;
    private readonly MethodReference _invoke;

    public ModuleWeaver(ModuleDefinition module)
    {
        _module = module;
        var func = new TypeReference("System", "Func`2", module, module.TypeSystem.CoreLibrary);
        func.GenericParameters.Add(new GenericParameter(func));
        func.GenericParameters.Add(new GenericParameter(func));
        _slotType = new GenericInstanceType(func)
        {
            GenericArguments = { new ArrayType(module.TypeSystem.Object), module.TypeSystem.Object },
        };
        _invoke = new MethodReference("Invoke", func.GenericParameters[1], _slotType)
        {
            HasThis = true,
            Parameters = { new ParameterDefinition(func.GenericParameters[0]) },
        };
    }

    /// <returns>False when the module has its hooks already.</returns>
    public bool Weave()
    {
        if (_module.GetTypes().Any(type => type.Name == SlotClass))
            return false;

        foreach (var type in _module.Types)
            Weave(type);
        return true;
    }

    private void Weave(TypeDefinition type)
    {
        if (!type.TakesHooks())
            return;

        foreach (var nested in type.NestedTypes)
            Weave(nested);

        const TypeAttributes StaticClass = TypeAttributes.NestedPrivate | TypeAttributes.Abstract | TypeAttributes.Sealed;
        var slots = new TypeDefinition("", SlotClass, StaticClass, _module.TypeSystem.Object);
        var overloads = new Dictionary<string, int>();
        foreach (var method in type.Methods)
        {
            var overload = overloads[method.Name] = overloads.GetValueOrDefault(method.Name) + 1;
            if (!method.TakesHook())
                continue;

            var slot = new FieldDefinition($"{method.Name}#{overload}", InternalField, _slotType);
            var replaced = new FieldDefinition($"{slot.Name}?", InternalField, _module.TypeSystem.Boolean);
            slots.Fields.Add(slot);
            slots.Fields.Add(replaced);
            new MethodWeaver(method, replaced, new Forwarding(slot, _invoke)).Weave();
        }

        if (slots.HasFields)
            type.NestedTypes.Add(slots);
    }
}
