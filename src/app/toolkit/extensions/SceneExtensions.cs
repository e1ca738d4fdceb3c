/*
 * Adds helpers to transforms, scene objects, components and scenes. The list versions hand their
 * work to GroupExecute, or to SetOne when an index is given. Paths of scene objects are built by
 * the transform methods, which climb to the root by recursion and write names on the way back. The
 * ValidateGetComponent methods differ only in where they search, and share Fill, which decides
 * whether to search. Both other scene searches rest on the FindObjectsOfType that returns an
 * array.
 */
using System.Text;

namespace MyTools;

public static class TransformEx
{
    public static Transform SetActive(this Transform tr, bool state) => tr.Object.SetActive(state).Transform;

    public static IList<Transform>? SetActive(this IList<Transform>? all, bool state) =>
        all.GroupExecute(tr => tr.SetActive(state));

    public static IList<Transform>? SetActiveOne(this IList<Transform>? all, int index, bool state) =>
        all.SetOne(index, state, (tr, value) => tr.SetActive(value));

    /// <summary>
    /// The objects keep their world pose, unlike in MoveUnderParent, which resets the local one. A
    /// null parent is passed on as null.
    /// </summary>
    public static IList<Transform>? SetParent(this IList<Transform>? all, Transform? parent) =>
        all.GroupExecute(tr => tr.Object.SetParent(parent?.Object, keepWorldPose: true));

    /// <summary>Puts the object at its new parent's origin, unturned.</summary>
    public static Transform MoveUnderParent(this Transform tr, Transform parent)
    {
        // The parent comes first because the local pose set next is measured from it.
        tr.Object.SetParent(parent.Object);
        (tr.LocalPosition, tr.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        return tr;
    }

    /// <summary>"Root/Mid/Leaf/".</summary>
    public static string GetPath(this Transform tr) => tr.BuildObjPath(AppendName).ToString();

    /// <summary>"List/Cell [2]/", where a level has a namesake beside it.</summary>
    public static string GetPathWithSiblingIndex(this Transform tr) => tr.BuildObjPath(AppendNameWithSiblingIndex).ToString();

    /// <summary>
    /// Recursion reaches the root before anything is written, so names come out from the root down
    /// in one builder. For Leaf under Mid under Root it appends "Root/", then "Mid/", then "Leaf/".
    /// The appendName callback writes one level's name; the slash is added here.
    /// </summary>
    public static StringBuilder BuildObjPath(this Transform tr, Action<StringBuilder, Transform> appendName)
    {
        var path = tr.Parent?.BuildObjPath(appendName) ?? new StringBuilder();
        appendName(path, tr);
        return path.Append('/');
    }

    public static void AppendName(StringBuilder path, Transform tr) => path.Append(tr.Object.Name);

    public static void AppendNameWithSiblingIndex(StringBuilder path, Transform tr)
    {
        AppendName(path, tr);
        // The count includes the object itself, so more than 1 means that a namesake exists. An
        // object without a parent compares null > 1, which is false, and so gets no index.
        if (tr.Object.Parent?.Children.Count(sibling => sibling.Name == tr.Object.Name) > 1)
            path.Append($" [{tr.Object.SiblingIndex}]");
    }
}

public static class GameObjectEx
{
    public static IList<SceneObject>? SetActive(this IList<SceneObject>? all, bool state) =>
        all.GroupExecute(obj => obj.SetActive(state));

    public static IList<SceneObject>? SetActiveOne(this IList<SceneObject>? all, int index, bool state) =>
        all.SetOne(index, state, (obj, value) => obj.SetActive(value));

    public static IList<SceneObject>? SetParent(this IList<SceneObject>? all, Transform? parent) =>
        all.GroupExecute(obj => obj.SetParent(parent?.Object, keepWorldPose: true));

    public static string GetPath(this SceneObject obj) => obj.Transform.GetPath();

    public static string GetPathWithSiblingIndex(this SceneObject obj) => obj.Transform.GetPathWithSiblingIndex();

    /// <summary>
    /// Returns whether the field is filled afterwards. With a null object the result is false and
    /// the field is left as it was, even when forced.
    /// </summary>
    public static bool ValidateGetComponent<T>(this SceneObject? obj, ref T? field, bool forced) where T : class =>
        obj is not null && Fill(ref field, forced, obj.Get<T>);

    public static bool ValidateGetComponentInParent<T>(this SceneObject? obj, ref T? field, bool forced) where T : class =>
        obj is not null && Fill(ref field, forced, obj.FindAbove<T>);

    public static bool ValidateGetComponentInChildren<T>(this SceneObject? obj, ref T? field, bool forced) where T : class =>
        obj is not null && Fill(ref field, forced, () => obj.FindBelow<T>());

    /// <summary>
    /// Unforced, a filled field is kept and no search is made. Forced, the search result replaces
    /// the old value even when it is null, so a failed search empties the field and returns false.
    /// </summary>
    static bool Fill<T>(ref T? field, bool forced, Func<T?> find) where T : class =>
        (field = forced ? find() : field ?? find()) is not null;
}

public static class ComponentEx
{
    /// <summary>
    /// The factory is called only once the behaviour has proved to be there; otherwise no
    /// enumerator is made and the result is null.
    /// </summary>
    public static Routine? StartCoroutine(this Func<IEnumerator>? factory, Component? behaviour) =>
        factory is null ? null : behaviour.OrNull()?.StartRoutine(factory());

    public static void SetKinematic(this BoxCollider body, bool state) => body.IsKinematic = state;

    public static void SetKinematic(this IList<BoxCollider>? bodies, bool state) =>
        bodies.GroupExecute(b => b.SetKinematic(state));

    public static void SetKinematicOne(this IList<BoxCollider>? bodies, int index, bool state) =>
        bodies.SetOne(index, state, SetKinematic);

    /// <summary>Marks the component's rectangle for layout at the end of this frame, if it is still there then.</summary>
    public static void RefreshLayoutAtEndOfFrame(this Component component)
    {
        // The component is checked twice because it may be destroyed between this call and the end
        // of the frame. An object without a Rect is passed over.
        if (CorouWaiter.Exists && component.IsPresent())
            CorouWaiter.WaitForEndOfFrame(() => component.OrNull()?.Object.Rect?.InvalidateLayout());
    }
}

/// <summary>Behaviours, colliders and renderers are all components, so these serve each of them.</summary>
public static class EnabledBehaviourEx
{
    public static T SetEnabled<T>(this T component, bool state) where T : Component
    {
        component.Enabled = state;
        return component;
    }

    public static IList<T>? SetEnabled<T>(this IList<T>? all, bool state) where T : Component =>
        all.GroupExecute(component => component.Enabled = state);

    public static IList<T>? SetEnabledOne<T>(this IList<T>? all, int index, bool state) where T : Component =>
        all.SetOne(index, state, (component, value) => component.Enabled = value);
}

/// <summary>Searches over the active objects of one loaded scene.</summary>
public static class SceneEx
{
    /// <summary>
    /// Runs the whole search and then takes the first result, so it costs as much as finding them
    /// all. Null when there is none.
    /// </summary>
    public static T? FindObjectOfType<T>(this Scene scene) where T : class => scene.FindObjectsOfType<T>().FirstOrDefault();

    /// <summary>
    /// Inactive roots are dropped before the search goes below them. Results are grouped by root,
    /// in the order of the scene's roots.
    /// </summary>
    public static T[] FindObjectsOfType<T>(this Scene scene) where T : class =>
        [.. scene.Roots.Where(root => root.IsActive).SelectMany(root => root.FindAllBelow<T>())];

    /// <summary>
    /// Replaces the contents of the caller's list instead of adding to them, so one list can serve
    /// repeated searches.
    /// </summary>
    public static void FindObjectsOfType<T>(this Scene scene, List<T> results) where T : class
    {
        results.Clear();
        results.AddRange(scene.FindObjectsOfType<T>());
    }
}
