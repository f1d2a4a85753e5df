namespace DouDiZhu.Engine;

/// <summary>
/// A named rectangle in the tree of everything on screen, carrying components. Later siblings draw over earlier
/// ones. A destroyed object keeps its children and components, so late replies can still write to it harmlessly.
/// </summary>
public sealed partial class SceneObject
{
    private readonly List<SceneObject> _children = [];
    private readonly List<Component> _components = [];
    private SceneObject? _parent;
    private bool _isRoot;

    /// <summary>Makes an empty, active object, at the top level when there is no parent.</summary>
    public SceneObject(string name, SceneObject? parent = null)
    {
        Name = name;
        SetParent(parent);
    }

    private SceneObject() => Name = "";

    public string Name { get; set; }

    /// <summary>Null for an object at the top level.</summary>
    public SceneObject? Parent => _parent is { _isRoot: false } ? _parent : null;

    public IReadOnlyList<SceneObject> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    // The lists themselves, for the walks of every frame: through the interface, each item is a call that is looked up.
    internal List<SceneObject> ChildList => _children;

    internal List<Component> ComponentList => _components;

    // The first component of each kind that every frame asks each object for, kept as components come and go.
    internal CanvasGroup? Group { get; private set; }

    internal Control? Control { get; private set; }

    internal Mask? Mask { get; private set; }

    /// <summary>The object's own flag; it shows and runs only while all its ancestors are active too.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            RefreshActive();
        }
    } = true;

    public bool IsActiveInTree { get; private set; }

    /// <summary>Where the last frame drew it, which the next frame's damage needs.</summary>
    internal Renderer.Placement Drawn { get; set; }

    /// <summary>
    /// For an object without children whose graphics draw in pieces far apart, the pieces in pixels where the last
    /// walk found them, which its damage is instead of its whole cover; null or empty for any other.
    /// </summary>
    internal List<Rect>? DrawnPieces { get; set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Whether this top-level object stays when another scene is loaded.</summary>
    public bool OutlivesScenes { get; set; }

    /// <summary>The place among its siblings; a value out of range is the nearest end.</summary>
    public int SiblingIndex
    {
        get => _parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (_parent?._children is not { } siblings)
                return;
            int index = Math.Clamp(value, 0, siblings.Count - 1);
            if (siblings[index] == this)
                return;
            siblings.Remove(this);
            siblings.Insert(index, this);
            Invalidate(layout: true);
        }
    }

    /// <summary>The names from the top level down to this object, joined with "/".</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The first active object with exactly this name, shallowest first. A "/" is part of the name.</summary>
    public static SceneObject? Find(string name)
    {
        var waiting = new Queue<SceneObject>(GameLoop.Current.Root._children);
        while (waiting.TryDequeue(out var candidate))
        {
            if (!candidate.IsActiveInTree)
                continue;
            if (candidate.Name == name)
                return candidate;
            candidate._children.ForEach(waiting.Enqueue);
        }
        return null;
    }

    /// <summary>Every component of that type on the loaded objects, in drawing order.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false) where T : class =>
        GameLoop.Current.Root.GetInTree<T>(includeInactive);

    /// <summary>The first component of that type on an active object.</summary>
    public static T? FindFirst<T>() where T : class => FindAll<T>().FirstOrDefault();

    /// <summary>The descendant at a path of child names such as "Main/List", active or not.</summary>
    public SceneObject? FindChild(string path)
    {
        var found = this;
        foreach (string name in path.Split('/'))
            found = found?._children.Find(child => child.Name == name);
        return found;
    }

    /// <summary>As <see cref="FindChild"/>, for a descendant that must exist.</summary>
    public SceneObject Child(string path) =>
        FindChild(path) ?? throw new InvalidOperationException($"'{Path}' has no child '{path}'.");

    /// <summary>Whether this object is the other or lies below it.</summary>
    public bool IsWithin(SceneObject other) => this == other || (_parent?.IsWithin(other) ?? false);

    /// <summary>Makes this the parent's last child, keeping its local values unless told to stay where it is on screen.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPosition = false)
    {
        parent ??= GameLoop.Current.Root;
        if (IsDestroyed || parent == _parent)
            return;
        if (parent.IsWithin(this))
            throw new InvalidOperationException($"'{Path}' can't become its own descendant.");

        var (position, scale, rotation) = (WorldPosition, WorldScale, WorldRotation);
        Invalidate(layout: true);
        _parent?._children.Remove(this);
        _parent = parent;
        parent._children.Add(this);
        if (keepWorldPosition && parent.WorldScale is { X: not 0, Y: not 0 } parentScale)
            (WorldPosition, Scale, Rotation) = (position, scale / parentScale, rotation - parent.WorldRotation);
        RefreshActive();
        if (parent.IsDestroyed)
            Destroy();
    }

    public void BringToFront() => SiblingIndex = int.MaxValue;

    public void SendToBack() => SiblingIndex = 0;

    /// <summary>
    /// Whether this object is drawn after the other, and so over it where they meet: later among the siblings where
    /// their lines part (a later layer at the top of the tree), or below it.
    /// </summary>
    public bool DrawsOver(SceneObject other)
    {
        var (mine, theirs) = (Line(this), Line(other));
        int shared = 0;
        while (shared < mine.Count && shared < theirs.Count && mine[shared] == theirs[shared])
            shared++;
        if (shared == theirs.Count)
            return shared < mine.Count;
        if (shared == mine.Count)
            return false;
        var (a, b) = (mine[shared], theirs[shared]);
        if (shared == 0 && Canvas.LayerOf(a) != Canvas.LayerOf(b))
            return Canvas.LayerOf(a) > Canvas.LayerOf(b);
        return a.SiblingIndex > b.SiblingIndex;
    }

    /// <summary>The object's line from the top of the tree down to it.</summary>
    private static List<SceneObject> Line(SceneObject node)
    {
        var line = new List<SceneObject>();
        for (var at = node; at is { _isRoot: false }; at = at._parent)
            line.Add(at);
        line.Reverse();
        return line;
    }

    /// <summary>Adds a component. On an active object its created step has run when this returns.</summary>
    public T Add<T>() where T : Component, new()
    {
        var component = new T();
        Attach(component);
        return component;
    }

    /// <summary>The first component of that type, which must exist.</summary>
    public T Get<T>() where T : class =>
        TryGet<T>() ?? throw new InvalidOperationException($"'{Path}' has no {typeof(T).Name}.");

    public T? TryGet<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T wanted)
                return wanted;
        }
        return null;
    }

    /// <summary>The first component of that type on this object or the nearest ancestor that has one.</summary>
    public T? TryGetAbove<T>() where T : class => TryGet<T>() ?? _parent?.TryGetAbove<T>();

    /// <summary>Every component of that type on this object and below it, depth first.</summary>
    public List<T> GetInTree<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        Collect(this);
        return found;

        void Collect(SceneObject node)
        {
            found.AddRange(node._components.OfType<T>());
            foreach (var child in node._children)
            {
                if (includeInactive || child.Active)
                    Collect(child);
            }
        }
    }

    /// <summary>Destroys the object and everything below it at the end of the frame.</summary>
    public void Destroy() => GameLoop.Current.Lifecycle.Doom(this);

    /// <summary>Destroys the children that it has now, at the end of the frame.</summary>
    public void DestroyChildren() => _children.ForEach(child => child.Destroy());

    public override string ToString() => Path;

    internal static SceneObject NewRoot() => new() { _isRoot = true, IsActiveInTree = true };

    /// <summary>An object outside the tree: nothing on it runs until it gets a parent there.</summary>
    internal static SceneObject NewDetached(string name, SceneObject? parent)
    {
        var made = new SceneObject { Name = name, _parent = parent };
        parent?._children.Add(made);
        return made;
    }

    /// <summary>Moves all children of a detached object here at once, so their created steps can find one another.</summary>
    internal void Adopt(SceneObject holder)
    {
        var woken = new List<Component>();
        foreach (var child in holder._children)
        {
            child._parent = this;
            _children.Add(child);
            child.SpreadActive(woken);
        }
        holder._children.Clear();
        Invalidate(layout: true);
        woken.ForEach(component => component.Sync());
    }

    internal void Attach(Component component)
    {
        component.Owner = this;
        _components.Add(component);
        Group ??= component as CanvasGroup;
        Control ??= component as Control;
        Mask ??= component as Mask;
        Invalidate(layout: true);
        if (IsDestroyed)
            component.End();
        else
            component.Sync();
    }

    internal void Invalidate(bool layout)
    {
        if (IsActiveInTree)
            Display.Invalidate(this, layout);
    }

    internal void End(Component component)
    {
        component.End();
        _components.Remove(component);
        if (component == Group || component == Control || component == Mask)
            (Group, Control, Mask) = (TryGet<CanvasGroup>(), TryGet<Control>(), TryGet<Mask>());
        Invalidate(layout: true);
    }

    internal void End()
    {
        if (IsDestroyed)
            return;
        Invalidate(layout: true);
        GetInTree<Component>(includeInactive: true).ForEach(component => component.End());
        MarkDestroyed();
        _parent?._children.Remove(this);
        _parent = null;
    }

    internal void Arrange()
    {
        for (int i = 0; i < _children.Count; i++)
        {
            if (_children[i].IsActiveInTree)
                _children[i].Arrange();
        }
        for (int i = 0; i < _components.Count; i++)
        {
            if (_components[i] is ILayout layout and Component { IsRunning: true })
                Guard.Run(layout, static due => due.Arrange());
        }
    }

    private void MarkDestroyed()
    {
        (IsDestroyed, IsActiveInTree) = (true, false);
        _components.ForEach(component => component.End());
        _children.ForEach(child => child.MarkDestroyed());
    }

    // All flags are settled before any step runs, since a step may look at, or change, any part of the tree.
    private void RefreshActive()
    {
        Invalidate(layout: true);
        var changed = new List<Component>();
        SpreadActive(changed);
        Invalidate(layout: true);
        changed.ForEach(component => component.Sync());
    }

    private void SpreadActive(List<Component> changed)
    {
        bool active = Active && !IsDestroyed && _parent is { IsActiveInTree: true };
        if (active == IsActiveInTree)
            return;
        IsActiveInTree = active;
        changed.AddRange(_components);
        foreach (var child in _children)
            child.SpreadActive(changed);
    }
}
