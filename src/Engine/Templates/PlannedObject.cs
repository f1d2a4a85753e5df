using System.Xml.Linq;

namespace DouDiZhu.Engine;

/// <summary>An object of a template, before any is made. Its index finds it among the objects of an instance.</summary>
internal sealed class PlannedObject(int index, XElement element, PlannedObject? parent)
{
    public int Index => index;

    public PlannedObject? Parent => parent;

    public string? Name { get; } = element.Attribute("name")?.Value;

    public Placement Placement { get; } = MarkupException.Blame(element, () => new Placement(element));

    public List<Type> Components { get; } = [];

    /// <summary>The names from the root down, each behind a "/". Unnamed objects don't count.</summary>
    public string Path => field ??= parent?.Path + (Name is null ? "" : $"/{Name}");

    // Kept as text, so that a plan doesn't hold its markup's tree.
    public string DefaultName { get; } = element.Name.LocalName;

    public bool IsWithin(PlannedObject other) => this == other || (parent?.IsWithin(other) ?? false);

    /// <summary>The position of its first component that is of that type, or -1.</summary>
    public int SlotOf(Type type) => Components.FindIndex(type.IsAssignableFrom);
}
