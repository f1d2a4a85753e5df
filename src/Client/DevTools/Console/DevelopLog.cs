/*
 * Builds one label row for each kept log entry, once, in OnStart. It works from the copy that
 * DevMgr returns, so lines logged afterwards don't join the list.
 */
using System.Globalization;

namespace DouDiZhu.Client;

/// <summary>Lists the kept log lines, newest first, as they are when the page first shows.</summary>
public sealed class DevelopLog : Component
{
    private static readonly string Separator = new('-', 80);
    private static readonly Color WarningColor = Color.FromBytes(199, 200, 16);

    public SceneObject content = null!;
    public Template LogPrefab = null!;

    protected override void OnStart()
    {
        foreach (var info in DevMgr.CopyLog().Reverse())
        {
            var row = LogPrefab.Instantiate<Label>(content);
            row.Text = string.Create(CultureInfo.InvariantCulture, $"[{info.now}]:\n{info.content}\n{info.track}{Separator}");
            // A plain line keeps the colour of its prefab; types without a case, such as
            // exceptions, turn red.
            row.Color = info.logType switch
            {
                LogType.Log => row.Color,
                LogType.Warning => WarningColor,
                _ => Color.Red,
            };
        }
    }
}
