using System.Numerics;
using System.Runtime.CompilerServices;

namespace Hardpoint.Engine.Scene;

/// <summary>A named object in the world: a transform, an active flag and a list of components.</summary>
public sealed class GameObject
{
    private readonly List<Component> components = [];
    private bool activeSelf = true;

    /// <summary>Makes an object in the current world, switched on, at the origin of the given parent, or of the world when there is none.</summary>
    public GameObject(string name = "GameObject", Transform? parent = null)
    {
        Name = name;
        Transform = new Transform(this);
        World = World.Current;
        Id = World.NextObjectId();
        World.Register(this);
        if (parent is not null) Transform.SetParent(parent, keepWorldPlacement: false);
    }

    /// <summary>What the object is called; lookups by name match it exactly.</summary>
    public string Name { get; set; }
    /// <summary>A label that groups objects for <see cref="CompareTag"/>; "Untagged" until set.</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>Physics layer 0–31. Rays skip layer 2 unless asked for it.</summary>
    public int Layer { get; set; }

    /// <summary>The object's placement; every object has one for life.</summary>
    public Transform Transform { get; }
    /// <summary>The world the object was made in and stays in.</summary>
    public World World { get; }
    internal long Id { get; }
    /// <summary>True once the object has been destroyed; it has left the world and its components get no more calls.</summary>
    public bool IsDestroyed { get; internal set; }
    internal bool DestroyRequested { get; set; }

    /// <summary>Kept when another scene loads; set on a root object.</summary>
    public bool KeepAcrossScenes { get; set; }

    /// <summary>The object's own active flag, whatever its parents' flags; see <see cref="ActiveInHierarchy"/>.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and all of its parents, and alive.</summary>
    public bool ActiveInHierarchy { get; private set; } = true;

    /// <summary>Every component added, in order, enabled or not; destroyed ones leave at the end of the frame.</summary>
    public IReadOnlyList<Component> Components => components;

    internal List<Component> ComponentList => components;

    /// <summary>Switches the object, and with it its children, on or off, running their enable or disable hooks; ignored once destroyed.</summary>
    public void SetActive(bool active)
    {
        if (activeSelf == active || IsDestroyed) return;
        activeSelf = active;
        World.RefreshActivation(this);
    }

    /// <summary>Adds a new component of the type and returns it; its hooks start at once on an active object, or when the current batch ends.</summary>
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Adds a component not yet on any object; throws if this object is destroyed or the component is already attached.</summary>
    public Component AddComponent(Component component)
    {
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' is destroyed.");
        component.Attach(this);
        components.Add(component);
        World.ComponentAdded(component);
        return component;
    }

    /// <summary>The first live component of the type on this object, enabled or not; null when there is none.</summary>
    public T? GetComponent<T>() where T : class
    {
        if (SealedType<T>.Is)
        {
            // A sealed type is matched by its exact type, cheaper than a cast test walking each component's ancestry.
            for (var i = 0; i < components.Count; i++)
                if (components[i].GetType() == typeof(T) && !components[i].IsDestroyed) return Unsafe.As<T>(components[i]);
            return null;
        }
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].IsDestroyed) return t;
        return null;
    }

    private static class SealedType<T>
    {
        public static readonly bool Is = typeof(T).IsSealed;
    }

    /// <summary>Whether this object has a live component of the type, handing it out when it has.</summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>Every live component of the type on this object, in the order added, in a new list.</summary>
    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    /// <summary>First match on this object or below it, depth first; inactive objects are skipped unless asked for.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every match on this object and below it, depth first, in a new list; inactive objects are skipped unless asked for.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    /// <summary>As <see cref="GetComponentsInChildren"/>, appending to a list the caller keeps, so a repeated lookup allocates nothing.</summary>
    public void CollectInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) into.Add(t);
        foreach (var child in Transform.Children)
            child.GameObject.CollectInChildren(into, includeInactive);
    }

    /// <summary>The first match on this object or the nearest of its parents, active or not; null when there is none.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Whether <see cref="Tag"/> is exactly this text, case included.</summary>
    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Marks the object and everything below it for destruction at the end of the frame.</summary>
    public static void Destroy(GameObject? gameObject)
    {
        if (gameObject is null || gameObject.IsDestroyed) return;
        gameObject.World.RequestDestroy(gameObject);
    }

    /// <summary>Destroys after a delay of scaled game time.</summary>
    public static void Destroy(GameObject? gameObject, float seconds)
    {
        if (gameObject is null) return;
        if (seconds <= 0) { Destroy(gameObject); return; }
        gameObject.World.DestroyLater(gameObject, seconds);
    }

    /// <summary>Builds a fresh copy of a template in the world.</summary>
    public static GameObject Instantiate(Template template, Transform? parent = null) =>
        template.Instantiate(parent);

    /// <summary>Builds a fresh copy of a template with its root at a world position and rotation.</summary>
    public static GameObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        template.Instantiate(position, rotation, parent);

    /// <summary>The first active object with this name, or null.</summary>
    public static GameObject? Find(string name) => World.Current.FindActive(name);

    /// <summary>The object's name, for logs.</summary>
    public override string ToString() => Name;

    internal void SetActiveInHierarchy(bool value) => ActiveInHierarchy = value;

    internal void OnParentChanged()
    {
        World.StructureChanged();
        World.RefreshActivation(this);
    }

    internal void RemoveDestroyedComponents() => components.RemoveAll(c => c.IsDestroyed);
}
