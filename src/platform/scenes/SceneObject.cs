namespace Korvela.Platform;

/// <summary>
/// A node of a scene. A new object belongs to no scene and runs no hook, so a whole tree can be built and bound first;
/// it comes alive when it is put under a live object, or by <see cref="Spawn"/>.
/// </summary>
public sealed partial class SceneObject : Entity
{
    static readonly Stack<List<Component>> spareLists = [];

    readonly List<SceneObject> children = [];
    readonly List<Component> components = [];
    Scene? rootOf;
    Transform? transform;

    public SceneObject(string name = "", params IEnumerable<SceneObject> children)
    {
        Name = name;
        foreach (var child in children)
            child.SetParent(this);
    }

    public string Name { get; set; }

    public Layer Layer { get; set; }

    /// <summary>Made when first asked for: most widgets are never moved, turned or scaled but by their layout.</summary>
    public Transform Transform => transform ??= new Transform(this);

    /// <summary>Null while the object stands as its parent does, unmoved, unturned and unscaled.</summary>
    internal Transform? TransformIfMade => transform;

    /// <summary>Set when the object is a widget.</summary>
    public UiRect? Rect { get; private set; }

    public SceneObject? Parent { get; private set; }

    public ListView<SceneObject> Children => new(children);

    public ListView<Component> Components => new(components);

    public Scene? Scene => Parent is null ? rootOf : Parent.Scene;

    public bool IsActive { get; private set; } = true;

    public bool IsActiveInHierarchy { get; private set; }

    /// <summary>True from <see cref="Destroy"/> on. Such an object is no longer laid out or drawn.</summary>
    public bool IsDoomed { get; private set; }

    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is not { } siblings)
                return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            Disturb();
        }
    }

    List<SceneObject>? Siblings => Parent?.children ?? rootOf?.RootList;

    /// <summary>Attaches a component and returns it. On a live object its hooks run at once.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.Object = this;
        components.Add(component);
        Rect ??= component as UiRect;
        Disturb();
        component.Sync();
        return component;
    }

    /// <summary>Attaches components and returns the object, for building trees.</summary>
    public SceneObject With(params ReadOnlySpan<Component> added)
    {
        foreach (var component in added)
            Add(component);
        return this;
    }

    /// <summary>Puts an object last under this one and returns that object.</summary>
    public SceneObject AddChild(SceneObject child)
    {
        child.SetParent(this);
        return child;
    }

    public SceneObject SetActive(bool active)
    {
        if (IsActive != active)
        {
            IsActive = active;
            Disturb();
            RefreshActivity();
        }
        return this;
    }

    /// <summary>Moves the object to the end of a parent's children; without a parent it becomes a root of its scene.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = false)
    {
        if (parent is not null && parent.IsWithin(this))
            throw new ArgumentException($"{Name} cannot be put under itself.", nameof(parent));
        if (keepWorldPose && Rect is not null && parent?.Rect is not null)
            Rect.Anchoring = Rect.AnchoringUnder(parent.Rect);
        else if (keepWorldPose)
            Transform.KeepWorldPoseUnder(parent?.Transform);
        MoveTo(parent, parent is null ? Scene : null);
    }

    /// <summary>Makes the object a root of the active scene.</summary>
    public SceneObject Spawn() => MoveTo(null, Scenes.Active);

    /// <summary>Makes the object a root that no scene change removes.</summary>
    public SceneObject KeepAcrossScenes() => MoveTo(null, Scenes.Persistent);

    public override void Destroy()
    {
        if (IsDoomed)
            return;
        IsDoomed = true;
        Disturb();
        Lifecycle.DestroyLater(this);
    }

    public void DestroyChildren() => children.ForEach(child => child.Destroy());

    public override string ToString() => Name;

    /// <summary>Makes whole trees roots of a scene before any of their hooks runs.</summary>
    internal static void Adopt(Scene scene, IReadOnlyList<SceneObject> roots)
    {
        List<Component> changed = [];
        foreach (var root in roots)
        {
            root.Link(null, scene);
            root.SpreadActivity(changed);
        }
        changed.ForEach(component => component.Sync());
    }

    /// <summary>Disables everything in the trees, then runs every destroy hook, and only then takes them apart.</summary>
    internal static void DestroyNow(IReadOnlyList<SceneObject> roots)
    {
        var objects = roots.Where(root => !root.IsDestroyed).SelectMany(root => root.SelfAndDescendants()).ToList();
        var all = objects.SelectMany(sceneObject => sceneObject.components).ToList();
        objects.ForEach(sceneObject => sceneObject.IsActiveInHierarchy = false);
        all.ForEach(component => component.Sync());
        all.ForEach(component => component.DestroyNow());
        objects.ForEach(sceneObject => sceneObject.IsDestroyed = sceneObject.IsDoomed = true);
        foreach (var root in roots)
            root.Link(null, null);
    }

    internal void DestroyNow(Component component)
    {
        component.DestroyNow();
        components.Remove(component);
        Disturb();
    }

    SceneObject MoveTo(SceneObject? parent, Scene? scene)
    {
        if (IsDestroyed)
            return this;
        Link(parent, scene);
        RefreshActivity();
        return this;
    }

    void Link(SceneObject? parent, Scene? scene)
    {
        Disturb();
        Siblings?.Remove(this);
        (Parent, rootOf) = (parent, scene);
        Siblings?.Add(this);
        transform?.Moved();
        Disturb();
    }

    void RefreshActivity()
    {
        // A hook may switch other objects on or off, so each refresh takes a list of its own, lent and given back.
        var changed = spareLists.TryPop(out var spare) ? spare : [];
        SpreadActivity(changed);
        foreach (var component in changed)
            component.Sync();
        changed.Clear();
        spareLists.Push(changed);
    }

    void SpreadActivity(List<Component> changed)
    {
        bool active = IsActive && !IsDestroyed && (Parent?.IsActiveInHierarchy ?? rootOf is not null);
        if (active == IsActiveInHierarchy)
            return;
        IsActiveInHierarchy = active;
        changed.AddRange(components);
        if (Rect is not null)
            Redraw.Ui();
        foreach (var child in children)
            child.SpreadActivity(changed);
    }

    /// <summary>The object appeared, went, or changed its place in the tree.</summary>
    void Disturb()
    {
        Rect?.InvalidateLayout();
        Redraw.Of(this);
    }
}
