/*
 * Works out an object's anchors, pivot, offset and size once from its element's attributes, then
 * copies them to a scene object on Apply. Along a stretched axis the inset decides the size; along
 * the other the size attribute does. A value that doesn't parse throws FormatException from the
 * constructor, before any object is touched.
 */
using System.Xml.Linq;

namespace DouDiZhu.Engine;

/// <summary>The attributes of a template element that belong to the object and not to its component.</summary>
internal sealed class Placement
{
    private static readonly HashSet<string> Attributes = ["name", "at", "size", "anchor", "pivot", "inset", "scale", "rotation", "active"];

    private static readonly Dictionary<string, (Vector2 Min, Vector2 Max)> Stretches = new()
    {
        ["fill"] = (new(0, 0), new(1, 1)),
        ["fill-top"] = (new(0, 1), new(1, 1)),
        ["fill-x"] = (new(0, 0.5f), new(1, 0.5f)),
        ["fill-bottom"] = (new(0, 0), new(1, 0)),
        ["fill-left"] = (new(0, 0), new(0, 1)),
        ["fill-y"] = (new(0.5f, 0), new(0.5f, 1)),
        ["fill-right"] = (new(1, 0), new(1, 1)),
    };

    private readonly Vector2 _anchorMin, _anchorMax, _pivot, _offset, _size, _scale;
    private readonly float _rotation;
    private readonly bool _active;

    public Placement(XElement element)
    {
        string anchor = Read("anchor", "centre");
        // A name that isn't a stretch is a single point, so both anchors coincide and neither axis
        // stretches.
        if (!Stretches.TryGetValue(anchor, out var anchors))
            anchors.Min = anchors.Max = Point(anchor);
        (_anchorMin, _anchorMax) = anchors;
        _pivot = element.Attribute("pivot") is { } pivot ? Point(pivot.Value) : (_anchorMin + _anchorMax) / 2;

        var stretched = _anchorMax - _anchorMin;
        var inset = Read("inset", default(Edges));
        // The size is relative to the anchors' span: "fill-x" with size "100,40" and an inset
        // totalling 30 across gives (-30, 40), the 100 being ignored.
        _size = Read("size", Vector2.Zero) * (Vector2.One - stretched) - inset.Total * stretched;
        // With left inset 10 of that 30 and pivot 0.5, the offset across is 10 - 15 = -5.
        _offset = Read("at", Vector2.Zero) + (new Vector2(inset.Left, inset.Bottom) - inset.Total * _pivot) * stretched;
        _scale = Read("scale", Vector2.One);
        _rotation = Read("rotation", 0f);
        _active = Read("active", true);
        HasSize = element.Attribute("size") is not null || stretched != Vector2.Zero;

        T Read<T>(string name, T fallback) => Literal.Parse(element.Attribute(name)?.Value, fallback);
    }

    public bool HasSize { get; }

    public static bool Owns(XAttribute attribute) => Attributes.Contains(attribute.Name.LocalName);

    public void Apply(SceneObject target)
    {
        (target.AnchorMin, target.AnchorMax, target.Pivot, target.Offset) = (_anchorMin, _anchorMax, _pivot, _offset);
        (target.Scale, target.Rotation, target.Active) = (_scale, _rotation, _active);
        target.SetSizeBeyondAnchors(_size);
    }

    /// <summary>
    /// A comma marks a pair of numbers; other text must name an Alignment.
    /// </summary>
    private static Vector2 Point(string text) =>
        text.Contains(',') ? Literal.Parse(text, Vector2.Zero) : Literal.Parse(text, Alignment.Centre).Share();
}
