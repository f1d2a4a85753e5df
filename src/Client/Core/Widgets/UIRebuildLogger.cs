using System.Text;

namespace DouDiZhu.Client;

/// <summary>A developer's aid: reports, as errors, every graphic that makes its canvas lay out or draw again.</summary>
public sealed class UIRebuildLogger : Component
{
    /// <summary>One report a frame instead of one for each graphic.</summary>
    public bool m_FrameMode;

    private readonly HashSet<SceneObject> m_LayoutRebuildQueue = [];
    private readonly HashSet<SceneObject> m_GraphicRebuildQueue = [];
    private readonly StringBuilder sb = new();

    protected override void OnEnabled() => Display.Changed += Enqueue;

    protected override void OnDisabled() => Display.Changed -= Enqueue;

    protected override void OnUpdate()
    {
        Report(m_LayoutRebuildQueue, skippedCanvas: null);
        Report(m_GraphicRebuildQueue, skippedCanvas: "DebugFps");
        if (sb.Length > 0)
            Log.Error("当前帧<color=#66ccff>{0}</color>:\n{1}", Clock.Frame, sb);
        sb.Clear();
    }

    private void Enqueue(SceneObject changed, bool layout) =>
        (layout ? m_LayoutRebuildQueue : m_GraphicRebuildQueue).Add(changed);

    private void Report(HashSet<SceneObject> queue, string? skippedCanvas)
    {
        // Taken out first: an on-screen console may change its own labels as the lines are written.
        SceneObject[] elements = [.. queue.Where(element => !element.IsDestroyed && element.TryGet<Graphic>() != null)];
        queue.Clear();
        foreach (var element in elements)
        {
            if (element.TryGetAbove<Canvas>()?.Owner.Name is not { } canvas || canvas == skippedCanvas)
                continue;

            string line = $"<color=#ff0000>{element.Name}</color>的LayoutRebuild引起<color=#ff0000>{canvas}</color>网格重建";
            if (m_FrameMode)
                sb.AppendLine(line);
            else
                Log.Error(line);
        }
    }
}
