/*
 * Keeps the scene tree: a node holds its parent, its ordered children and its components, and a
 * node without a parent is listed among its scene's roots instead. The constructor, SetParent and
 * DetachForDestroy update those lists, and SetParent also carries a whole branch into another
 * scene. Adding components and changes of effective activity are passed to the world's Lifecycle.
 * Component queries walk the tree directly and pass over destroyed components.
 */
using Lanternfall.Engine.Runtime;
using Lanternfall.Engine.Scenes;

namespace Lanternfall.Engine.Objects;

/// <summary>A node of a scene: name, tag, layer, active flag, parent, children, components.</summary>
public sealed class SceneObject : EngineObject
{
    private readonly List<SceneObject> children = new();
    private readonly List<Component> components = new();
    private SceneObject? parent;
    private string name;

    /// <summary>Creates an object in the scene being built, else the active scene.</summary>
    public SceneObject(string name, SceneObject? parent = null, bool isInterface = false)
    {
        this.name = name;
        // A child joins its parent's world, and only a root falls back to the current one. World
        // has to be set before Lifecycle is used below.
        World = parent?.World ?? World.Current;
        Transform = isInterface ? new RectTransform(this) : new Transform(this);
        World.Lifecycle.Track(this);
        if (parent is not null)
        {
            this.parent = parent;
            parent.children.Add(this);
            Scene = parent.Scene;
        }
        else
        {
            Scene = World.SceneForNewObjects;
            Scene.AddRoot(this);
        }
    }

    public World World { get; }

    public Scene Scene { get; internal set; }

    public override string Name
    {
        get => name;
        set => name = value;
    }

    public string Tag { get; set; } = Tags.Untagged;

    /// <summary>Layer index 0..31, tested against layer masks.</summary>
    public int Layer { get; set; }

    public bool ActiveSelf { get; private set; } = true;

    public bool ActiveInHierarchy
    {
        get
        {
            // Climbs from this object to the root, so one inactive or destroyed ancestor makes the
            // whole branch inactive while the lower objects keep their own ActiveSelf.
            for (var o = this; o is not null; o = o.parent)
            {
                if (!o.ActiveSelf || o.IsDestroyed)
                {
                    return false;
                }
            }

            return true;
        }
    }

    public SceneObject? Parent => parent;

    public IReadOnlyList<SceneObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    public Transform Transform { get; private set; }

    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>Turns a plain object into an interface object, keeping its local values.</summary>
    public RectTransform UseRectTransform()
    {
        if (Transform is RectTransform rect)
        {
            return rect;
        }

        var created = new RectTransform(this);
        created.CopyLocalFrom(Transform);
        // From here on a Transform reference taken earlier no longer moves this object. When the
        // source was a plain Transform, anchors, pivot and size stay at their defaults.
        Transform = created;
        return created;
    }

    public void SetActive(bool value)
    {
        if (ActiveSelf == value || IsDestroyed)
        {
            return;
        }

        // Effective activity is compared before and after, because the flag matters only while all
        // ancestors are active. Switching on a child under an inactive parent stores the flag but
        // makes no lifecycle call.
        var was = ActiveInHierarchy;
        ActiveSelf = value;
        var now = ActiveInHierarchy;
        if (was != now)
        {
            World.Lifecycle.OnHierarchyActivationChanged(this, now);
        }
    }

    /// <summary>Moves under a new parent (null: to the root of its scene); local values are kept.</summary>
    public void SetParent(SceneObject? newParent)
    {
        if (newParent == parent || newParent == this)
        {
            return;
        }

        // Climbs from the new parent to its root. Meeting this object on the way would mean a
        // loop, in which walks over parents or children would not end. The check comes before any
        // list is touched, so a throw leaves the tree as it was.
        for (var p = newParent; p is not null; p = p.parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"Cannot parent \"{Name}\" under its own descendant \"{newParent!.Name}\"");
            }
        }

        // Read before the move, since the old and new ancestors can differ in activity.
        var was = ActiveInHierarchy;
        if (parent is not null)
        {
            parent.children.Remove(this);
        }
        else
        {
            // Needs the old scene, so it must come before SetSceneRecursive replaces it.
            Scene.RemoveRoot(this);
        }

        parent = newParent;
        if (newParent is not null)
        {
            newParent.children.Add(this);
            SetSceneRecursive(newParent.Scene);
        }
        else
        {
            // Scene is not changed on this path, so a former child becomes a root of the scene it
            // was already in.
            Scene.AddRoot(this);
        }

        // The local values stay the same, so no Transform setter reports the move, yet the world
        // matrix now follows other ancestors.
        World.NoteTransformChanged();
        var now = ActiveInHierarchy;
        if (was != now)
        {
            World.Lifecycle.OnHierarchyActivationChanged(this, now);
        }
    }

    /// <summary>Moves a child to a new place among its siblings (drawing order of interface objects).</summary>
    public void SetSiblingIndex(int index)
    {
        var list = parent?.children ?? Scene.RootList;
        list.Remove(this);
        // The index is a place in the list after removal. With four siblings Count is 3 here, so
        // int.MaxValue clamps to 3 and appends, while a negative index becomes 0.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    /// <summary>
    /// Gives -1 once the object has been taken out of its list, as after DetachForDestroy.
    /// </summary>
    public int SiblingIndex => (parent?.children ?? Scene.RootList).IndexOf(this);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public T AddComponent<T>()
        where T : Component, new() => (T)World.Lifecycle.Add(this, new T());

    public Component AddComponent(Type type)
    {
        // Rejects unsuitable types before anything is created. The type also needs a public
        // parameterless constructor, or CreateInstance throws.
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
        {
            throw new ArgumentException($"{type.FullName} is not a concrete component type", nameof(type));
        }

        var component = (Component)(Activator.CreateInstance(type)
            ?? throw new InvalidOperationException($"Cannot create {type.FullName}"));
        return World.Lifecycle.Add(this, component);
    }

    /// <summary>
    /// T may be a base class or an interface. The first live match in list order wins.
    /// </summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                return t;
            }
        }

        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
        {
            if (type.IsInstanceOfType(c) && !c.IsDestroyed)
            {
                return c;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        // On false the out value is null despite its non-nullable type, so callers must test the
        // result first.
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>
    /// Appends without clearing the list. CollectInChildren relies on this to gather a whole branch
    /// into one list, and a caller that reuses a list has to clear it.
    /// </summary>
    public void GetComponents<T>(List<T> results)
        where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                results.Add(t);
            }
        }
    }

    public T[] GetComponents<T>()
        where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    /// <summary>This object first, then its descendants depth-first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        // Without includeInactive, a start object that is inactive itself or through an ancestor
        // yields null, even if it holds a match.
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in children)
        {
            if (!includeInactive && !child.ActiveSelf)
            {
                continue;
            }

            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        // The ancestors are checked once here. CollectInChildren then tests only each child's own
        // flag, because the levels above it have already passed.
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        CollectInChildren(results, includeInactive);
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list.ToArray();
    }

    public T? GetComponentInParent<T>()
        where T : class
    {
        // Starts with this object, so its own component beats one on a parent. Activity is not
        // tested, and inactive objects can supply the result.
        for (var o = this; o is not null; o = o.parent)
        {
            var found = o.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Finds a descendant by a "/"-separated path of names ("Panel/Button").</summary>
    public SceneObject? FindChild(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            SceneObject? next = null;
            // Each part is matched against direct children only, and the first live one with that
            // name is taken without going back. With two children named "Panel", "Panel/Button"
            // fails if only the second has the button.
            foreach (var child in current.children)
            {
                if (child.Name == part && !child.IsDestroyed)
                {
                    next = child;
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            current = next;
        }

        return current;
    }

    /// <summary>Depth-first search of descendants by name.</summary>
    public SceneObject? FindDescendant(string descendantName)
    {
        // A branch is finished before the next sibling is tested, so a deep match under the first
        // child beats a direct child further along. A destroyed child cannot match, but its branch
        // is still searched.
        foreach (var child in children)
        {
            if (child.Name == descendantName && !child.IsDestroyed)
            {
                return child;
            }

            var deeper = child.FindDescendant(descendantName);
            if (deeper is not null)
            {
                return deeper;
            }
        }

        return null;
    }

    /// <summary>Visits this object and all descendants, parents before children.</summary>
    public void Visit(Action<SceneObject> visitor)
    {
        visitor(this);
        // Count is read again on each pass and no enumerator is held, so a visitor may append
        // children and they are visited too.
        for (var i = 0; i < children.Count; i++)
        {
            children[i].Visit(visitor);
        }
    }

    /// <summary>Finds an active object by name in every loaded scene.</summary>
    public static SceneObject? Find(string name) => World.Current.FindObject(name);

    public static SceneObject? FindWithTag(string tag) => World.Current.FindObjectWithTag(tag);

    internal List<Component> ComponentList => components;

    internal List<SceneObject> ChildList => children;

    /// <summary>
    /// Takes this object out of the list that holds it, but leaves its parent field, Scene and
    /// children as they are.
    /// </summary>
    internal void DetachForDestroy()
    {
        if (parent is not null)
        {
            parent.children.Remove(this);
        }
        else
        {
            Scene.RemoveRoot(this);
        }
    }

    private void CollectInChildren<T>(List<T> results, bool includeInactive)
        where T : class
    {
        GetComponents(results);
        foreach (var child in children)
        {
            if (includeInactive || child.ActiveSelf)
            {
                child.CollectInChildren(results, includeInactive);
            }
        }
    }

    /// <summary>
    /// Each node stores its own Scene, so moving a branch means rewriting it on all descendants.
    /// </summary>
    internal void SetSceneRecursive(Scene scene)
    {
        Scene = scene;
        foreach (var child in children)
        {
            child.SetSceneRecursive(scene);
        }
    }
}
