using System.Xml.Linq;
using SkiaSharp;

namespace DouDiZhu.Engine;

/// <summary>A sprite, or a group of further layers, whose channels each run between the keys that mention them.</summary>
internal sealed class AnimationLayer
{
    private static readonly HashSet<string> Known =
        ["name", "t", "ease", "sprite", "size", "pivot", "color", "additive", "x", "y", "rotation", "scale", "scaleX", "scaleY", "alpha"];

    private readonly Channel _x, _y, _rotation, _scale, _scaleX, _scaleY, _alpha;

    /// <summary>The sprite that each key from its time on shows, by its path: empty for none.</summary>
    private readonly (float Time, string Path)[] _spritePaths;

    /// <summary>The sprites of <see cref="_spritePaths"/>, once they have been found.</summary>
    private (float Time, Sprite? Sprite)[] _sprites = [];
    private readonly AnimationLayer[] _children;
    private readonly Vector2? _size;
    private readonly Vector2 _pivot;
    private readonly Color _color;
    private readonly bool _additive;

    private AnimationLayer(XElement element)
    {
        if (element.Name != "Layer")
            throw new FormatException($"Expected a <Layer>, not <{element.Name}>.");
        var keys = element.Elements("Key").OrderBy(TimeOf).ToList();
        if (keys.Append(element).Attributes().FirstOrDefault(attribute => !Known.Contains(attribute.Name.LocalName)) is { } stray)
            throw new FormatException($"A layer or key has no '{stray.Name}'.");

        (_x, _y, _rotation) = (Read("x", 0), Read("y", 0), Read("rotation", 0));
        (_scale, _scaleX, _scaleY, _alpha) = (Read("scale", 1), Read("scaleX", 1), Read("scaleY", 1), Read("alpha", 1));
        _spritePaths = [.. keys.Prepend(element).Attributes("sprite").Select(path => (TimeOf(path.Parent!), path.Value))];
        _size = Literal.Parse<Vector2?>(element.Attribute("size")?.Value, null);
        _pivot = Literal.Parse(element.Attribute("pivot")?.Value, new Vector2(0.5f));
        _color = Literal.Parse(element.Attribute("color")?.Value, Color.White);
        _additive = Literal.Parse(element.Attribute("additive")?.Value, false);
        _children = ReadAll(element.Elements().Where(child => child.Name != "Key"));

        Channel Read(string name, float fallback) => new(
            Literal.Parse(element.Attribute(name)?.Value, fallback),
            [.. keys.Attributes(name).Select(value =>
                (TimeOf(value.Parent!), Literal.Parse(value.Value, 0f), Literal.Parse(value.Parent!.Attribute("ease")?.Value, Ease.Linear)))]);
    }

    /// <summary>Reads the layers without finding their sprites, which touches nothing but the markup.</summary>
    public static AnimationLayer[] ReadAll(IEnumerable<XElement> elements) =>
        [.. elements.Select(element => MarkupException.Blame(element, () => new AnimationLayer(element)))];

    /// <summary>Finds the sprites that it and its children show, among the bundles that are open.</summary>
    public void FindAssets(AssetFinder findAsset)
    {
        _sprites = [.. _spritePaths.Select(key => (key.Time, key.Path.Length == 0 ? null : (Sprite?)findAsset(key.Path, typeof(Sprite))))];
        foreach (var child in _children)
            child.FindAssets(findAsset);
    }

    public void Draw(Painter painter, float time, Color tint)
    {
        tint = new Color(tint.R * _color.R, tint.G * _color.G, tint.B * _color.B, tint.A * _color.A * _alpha.At(time));
        if (tint.A <= 0)
            return;
        var (canvas, additiveAbove) = (painter.Canvas, painter.Additive);
        painter.Additive |= _additive;
        canvas.Save();
        var pose = PoseAt(time);
        canvas.Translate(pose.X, pose.Y);
        canvas.RotateDegrees(pose.Degrees);
        canvas.Scale(pose.ScaleX, pose.ScaleY);
        if (SpriteAt(time) is { } sprite)
            painter.DrawSprite(sprite, TargetOf(sprite), tint);
        foreach (var child in _children)
            child.Draw(painter, time, tint);
        canvas.Restore();
        painter.Additive = additiveAbove;
    }

    /// <summary>
    /// Adds each sprite that it and its children draw at that time, in the order of drawing, in the coordinates of the
    /// canvas that <see cref="Draw"/> is given, whose transformation from there is <paramref name="matrix"/>: with the
    /// tint, the blending and the matrix it is drawn with, and its rectangle as its layers turn and scale it, with its
    /// bleed.
    /// </summary>
    public void AddShown(List<ShownSprite> shown, SKMatrix matrix, float time, Color tint, bool additive = false)
    {
        tint = new Color(tint.R * _color.R, tint.G * _color.G, tint.B * _color.B, tint.A * _color.A * _alpha.At(time));
        if (tint.A <= 0)
            return;
        additive |= _additive;
        var pose = PoseAt(time);
        matrix = matrix
            .PreConcat(SKMatrix.CreateTranslation(pose.X, pose.Y))
            .PreConcat(SKMatrix.CreateRotationDegrees(pose.Degrees))
            .PreConcat(SKMatrix.CreateScale(pose.ScaleX, pose.ScaleY));
        if (SpriteAt(time) is { } sprite)
        {
            var (target, size) = (TargetOf(sprite), _size ?? sprite.Size);
            var drawn = target;
            if (sprite.Size is { X: > 0, Y: > 0 } own)
            {
                // A sliced sprite's bleed keeps the scale of its borders.
                var bleed = sprite.Slice == default ? sprite.Bleed * (size / own) : new Vector2(sprite.Bleed * sprite.BorderScale(size));
                drawn.Inflate(bleed.X, bleed.Y);
            }
            // A tint whose alpha comes to nought in the paint's byte leaves every pixel as it was, whatever the opacity
            // above it, which can only lessen it.
            if (drawn.Width > 0 && drawn.Height > 0 && tint.A * 255 + 0.5f >= 1)
                shown.Add(new ShownSprite(sprite, matrix, target, tint, additive, matrix.MapRect(drawn)));
        }
        foreach (var child in _children)
            child.AddShown(shown, matrix, time, tint, additive);
    }

    /// <summary>How the layer moves, turns and scales what it draws at that time, on a canvas whose y is down.</summary>
    private Pose PoseAt(float time)
    {
        float scale = _scale.At(time);
        return new Pose(_x.At(time), -_y.At(time), -_rotation.At(time), scale * _scaleX.At(time), scale * _scaleY.At(time));
    }

    /// <summary>Where the sprite is drawn in the layer's own units, about its pivot.</summary>
    private SKRect TargetOf(Sprite sprite)
    {
        var size = _size ?? sprite.Size;
        return SKRect.Create(-_pivot.X * size.X, (_pivot.Y - 1) * size.Y, size.X, size.Y);
    }

    private static float TimeOf(XElement key) => Literal.Parse(key.Attribute("t")?.Value, 0f);

    private Sprite? SpriteAt(float time)
    {
        Sprite? shown = null;
        foreach (var (from, sprite) in _sprites)
            shown = from <= time ? sprite : shown;
        return shown;
    }

    /// <summary>
    /// A sprite as a layer draws it at one time: the picture, the matrix and the rectangle that it is drawn with, its
    /// tint and blending, and the area that it covers.
    /// </summary>
    internal readonly record struct ShownSprite(Sprite Sprite, SKMatrix Matrix, SKRect Target, Color Tint, bool Additive, SKRect Area)
    {
        /// <summary>Whether its layers turn or skew it, so that its edges lie slanted across the pixels.</summary>
        public bool Turned => Matrix.SkewX != 0 || Matrix.SkewY != 0;
    }

    /// <summary>A layer's move, turn and scale at one time, in the order that they apply.</summary>
    private readonly record struct Pose(float X, float Y, float Degrees, float ScaleX, float ScaleY);

    /// <summary>One animated number. A key's ease shapes the way from the key before it.</summary>
    private readonly record struct Channel(float Constant, (float Time, float Value, Ease Ease)[] Keys)
    {
        public float At(float time)
        {
            if (Keys.Length == 0)
                return Constant;
            int next = 0;
            while (next < Keys.Length && Keys[next].Time <= time)
                next++;
            if (next == 0 || next == Keys.Length)
                return Keys[Math.Max(0, next - 1)].Value;
            var (from, to) = (Keys[next - 1], Keys[next]);
            return float.Lerp(from.Value, to.Value, to.Ease.At((time - from.Time) / (to.Time - from.Time)));
        }
    }
}
