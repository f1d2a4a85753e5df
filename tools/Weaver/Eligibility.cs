using Mono.Cecil;

namespace DouDiZhu.Weaver;

/// <summary>Which types and methods get a hook.</summary>
internal static class Eligibility
{
    private const GenericParameterAttributes AllowsRefStruct = (GenericParameterAttributes)0x20;

    /// <summary>Closures and state machines have no name that a script could ask for.</summary>
    public static bool TakesHooks(this TypeDefinition type) =>
        !type.Name.StartsWith('<') && !type.Has("CompilerGeneratedAttribute") && !type.Has("NoHotfixAttribute");

    public static bool TakesHook(this MethodDefinition method) =>
        method.HasBody
        && !(method.IsConstructor && method.IsStatic)
        && !method.Name.StartsWith('<')
        && (method.IsGetter || method.IsSetter || !method.Has("CompilerGeneratedAttribute"))
        && (method.IsStatic || CanBeBoxed(method.DeclaringType))
        && CanBeBoxed(method.ReturnType.WithoutModifiers())
        && method.Parameters.All(parameter => CanBeBoxed(parameter.ValueType()));

    public static bool Has(this ICustomAttributeProvider owner, string attribute) =>
        owner.HasCustomAttributes && owner.CustomAttributes.Any(found => found.AttributeType.Name == attribute);

    /// <summary>The type of the value passed, be it by value or by reference.</summary>
    public static TypeReference ValueType(this ParameterDefinition parameter) =>
        parameter.ParameterType.WithoutModifiers() is ByReferenceType reference
            ? reference.ElementType.WithoutModifiers()
            : parameter.ParameterType.WithoutModifiers();

    public static TypeReference WithoutModifiers(this TypeReference type) =>
        type is IModifierType modified ? modified.ElementType.WithoutModifiers() : type;

    private static bool CanBeBoxed(TypeReference type) => type switch
    {
        ByReferenceType or PointerType or FunctionPointerType => false,
        GenericParameter parameter => (parameter.Attributes & AllowsRefStruct) == 0,
        { MetadataType: MetadataType.TypedByReference } => false,
        { IsValueType: true, IsPrimitive: false } => !type.Resolve().Has("IsByRefLikeAttribute"),
        _ => true,
    };
}
