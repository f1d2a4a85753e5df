namespace DouDiZhu.Client;

/// <summary>Does for the debug scene what the skipped hot update and login scene do on the ordinary road.</summary>
public sealed class DebugEntry : Component
{
    public static DebugEntry? Instance { get; private set; }

    protected override void OnCreated() => Instance = this;

    protected override void OnStart()
    {
        FillMirror();
        PortalProtocolParse.Instance.Init(PortalSocket.Instance.portalReceive);
    }

    /// <summary>The game scenes read from the mirror. It is filled every time, so they show what was last built.</summary>
    private static void FillMirror()
    {
        bool isFilled = MirrorFiles.Attempt(
            () => MirrorFiles.Unpack(File.ReadAllBytes(PathConfig.ArchivePath), PathConfig.MirrorRoot, _ => true));
        if (!isFilled)
            Log.Error("[DebugEntry.FillMirror] the package's resources could not be unpacked");
    }
}
