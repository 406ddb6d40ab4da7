using System.Numerics;

namespace Hardpoint.Engine.Scene;

/// <summary>A named object in the world: a transform, an active flag and a list of components.</summary>
public sealed class GameObject
{
    private readonly List<Component> components = [];
    private bool activeSelf = true;

    public GameObject(string name = "GameObject", Transform? parent = null)
    {
        Name = name;
        Transform = new Transform(this);
        World = World.Current;
        Id = World.NextObjectId();
        World.Register(this);
        if (parent is not null) Transform.SetParent(parent, keepWorldPlacement: false);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";

    /// <summary>Physics layer 0–31. Rays skip layer 2 unless asked for it.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }
    public World World { get; }
    internal long Id { get; }
    public bool IsDestroyed { get; internal set; }
    internal bool DestroyRequested { get; set; }

    /// <summary>Kept when another scene loads; set on a root object.</summary>
    public bool KeepAcrossScenes { get; set; }

    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and all of its parents, and alive.</summary>
    public bool ActiveInHierarchy { get; private set; } = true;

    public IReadOnlyList<Component> Components => components;

    public void SetActive(bool active)
    {
        if (activeSelf == active || IsDestroyed) return;
        activeSelf = active;
        World.RefreshActivation(this);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' is destroyed.");
        component.Attach(this);
        components.Add(component);
        World.ComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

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

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    public void CollectInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) into.Add(t);
        foreach (var child in Transform.Children)
            child.GameObject.CollectInChildren(into, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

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

    public static GameObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        template.Instantiate(position, rotation, parent);

    /// <summary>The first active object with this name, or null.</summary>
    public static GameObject? Find(string name) => World.Current.FindActive(name);

    public override string ToString() => Name;

    internal void SetActiveInHierarchy(bool value) => ActiveInHierarchy = value;

    internal void OnParentChanged()
    {
        World.StructureChanged();
        World.RefreshActivation(this);
    }

    internal void RemoveDestroyedComponents() => components.RemoveAll(c => c.IsDestroyed);
}
