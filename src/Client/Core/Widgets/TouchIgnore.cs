namespace DouDiZhu.Client;

/// <summary>Lets touches through its object to what lies below.</summary>
public sealed class TouchIgnore : Component, ITouchFilter
{
    public bool canPenetrate = true;

    public bool IsRaycastLocationValid(Vector2 world) => !canPenetrate;

    bool ITouchFilter.AcceptsTouch(Vector2 world) => IsRaycastLocationValid(world);
}
