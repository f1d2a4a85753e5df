using SkiaSharp;

namespace DouDiZhu.Engine;

/// <summary>Walks the tree and has each graphic draw itself.</summary>
internal sealed class Renderer : IDisposable
{
    private const float PressedScale = 0.96f;

    private static readonly Matrix3x2 FlipY = Matrix3x2.CreateScale(1, -1);
    private static readonly SKColor Backdrop = new(0x07, 0x0a, 0x20);

    private readonly Painter _painter = new();

    public void Draw(SKCanvas canvas, SceneObject root, float pixelsPerUnit)
    {
        _painter.Canvas = canvas;
        canvas.Clear(Backdrop);
        canvas.Save();
        var toPixels = Matrix3x2.CreateScale(pixelsPerUnit, -pixelsPerUnit);
        toPixels.Translation = root.Size * pixelsPerUnit / 2;
        for (int layer = 0; layer < Canvas.Layers; layer++)
        {
            for (int i = 0; i < root.Children.Count; i++)
            {
                if (Canvas.LayerOf(root.Children[i]) == layer)
                    Draw(root.Children[i], toPixels, 1, Shade.None);
            }
        }
        canvas.Restore();
    }

    public void Dispose() => _painter.Dispose();

    private void Draw(SceneObject node, in Matrix3x2 parent, float opacity, Shade shade)
    {
        if (!node.IsActiveInTree)
            return;
        if (node.TryGet<CanvasGroup>() is { Enabled: true } group)
            opacity *= group.Alpha;
        if (opacity <= 0)
            return;

        var matrix = node.LocalMatrix * parent;
        if (node.TryGet<Control>()?.Shade is { } own and not Shade.None)
        {
            shade = own;
            if (own == Shade.Pressed)
                matrix = Matrix3x2.CreateScale(PressedScale, node.Bounds.Centre) * matrix;
        }

        var canvas = _painter.Canvas;
        int unclipped = canvas.SaveCount;
        for (int i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Graphic { Enabled: true, Alpha: > 0 } graphic)
            {
                (_painter.Opacity, _painter.Shade) = (opacity, shade);
                graphic.Render(_painter, Enter(node, matrix));
            }
        }
        if (node.TryGet<Mask>() is { Enabled: true } mask)
        {
            canvas.Save();
            mask.Clip(canvas, Enter(node, matrix));
        }
        for (int i = 0; i < node.Children.Count; i++)
            Draw(node.Children[i], matrix, opacity, shade);
        if (canvas.SaveCount != unclipped)
            canvas.RestoreToCount(unclipped);
    }

    private SKRect Enter(SceneObject node, in Matrix3x2 matrix)
    {
        var m = FlipY * matrix;
        _painter.Canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
        var bounds = node.Bounds;
        return new SKRect(bounds.Min.X, -bounds.Max.Y, bounds.Max.X, -bounds.Min.Y);
    }
}
