/*
 * Records lifecycle steps and handler calls as text in one static list, which tests read to check
 * order. The list outlives each stage, so a test has to clear it or it sees earlier events.
 */
namespace DouDiZhu.Engine.Tests;

/// <summary>Notes its steps and the handlers called on it.</summary>
public sealed class Probe : Component
{
    public static List<string> Events { get; } = [];

    public string Tag { get; set; } = "";

    public bool NotesUpdates { get; set; }

    public bool Throws { get; set; }

    public void Note(string what) => Events.Add(what);

    public void Switched(bool isOn) => Events.Add($"{Owner.Name}={isOn}");

    protected override void OnCreated() => Step("created");

    protected override void OnStart() => Step("start");

    protected override void OnUpdate()
    {
        // Thrown before the note, so a faulty probe never notes an update.
        if (Throws)
            throw new InvalidOperationException("probe fault");
        if (NotesUpdates)
            Step("update");
    }

    protected override void OnDestroyed() => Step("destroyed");

    private void Step(string step)
    {
        // Without a tag the steps go unnoted, while Note and Switched still add theirs.
        if (Tag.Length > 0)
            Events.Add($"{Tag}.{step}");
    }
}
