using Hardpoint.Engine.Physics;
using Hardpoint.Engine.Time;

namespace Hardpoint.Engine.Scene;

/// <summary>
/// A behaviour on an object. Override only the hooks you need; an exception thrown from any of them
/// is logged and ends that call only.
/// </summary>
public abstract class Component
{
    private GameObject? gameObject;
    // The object's transform is its own for life; kept here too, as nearly every component reaches it every frame.
    private Transform? transform;
    private bool enabled = true;

    /// <summary>The object this component is on; throws if it was never added to one.</summary>
    public GameObject GameObject => gameObject ?? NotAttached();
    /// <summary>The placement of the object this component is on.</summary>
    public Transform Transform => transform ?? NotAttached().Transform;
    /// <summary>The name of the object this component is on.</summary>
    public string Name => GameObject.Name;

    // Out of line, so the getter above stays small enough to be inlined wherever a component reaches its object.
    private GameObject NotAttached() => throw new InvalidOperationException($"{GetType().Name} is not attached.");

    internal long Order { get; set; }
    internal bool Created { get; set; }
    internal bool EnabledNotified { get; set; }
    internal bool FirstFrameDone { get; set; }
    internal bool FirstFramePending { get; set; }
    /// <summary>True once this component, or its object, has been destroyed; it gets no more calls.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Enabled components on active objects get frame calls.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            gameObject?.World.RefreshComponent(this);
        }
    }

    /// <summary>Whether this component is alive in the world now running; one kept by a static from an ended world is not.</summary>
    public bool IsInCurrentWorld => !IsDestroyed && gameObject is { } owner && owner.World == World.Current;

    /// <summary>True when enabled and its object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && gameObject is { ActiveInHierarchy: true, IsDestroyed: false } && !IsDestroyed;

    /// <summary>Once, when the object is first active.</summary>
    protected internal virtual void OnCreated() { }

    /// <summary>Each time the component becomes enabled on an active object.</summary>
    protected internal virtual void OnEnabled() { }

    /// <summary>Each time the component stops being enabled on an active object.</summary>
    protected internal virtual void OnDisabled() { }

    /// <summary>Once, at the start of the update pass of the frame after it was enabled, before its first <see cref="OnFrame"/>.</summary>
    protected internal virtual void OnFirstFrame() { }

    /// <summary>Every frame while enabled and active.</summary>
    protected internal virtual void OnFrame() { }

    /// <summary>When the object is destroyed, at the end of the frame in which that was asked for.</summary>
    protected internal virtual void OnDestroyed() { }

    /// <summary>A moving collider started to overlap a trigger volume on this object.</summary>
    protected internal virtual void OnTriggerEntered(Collider other) { }

    /// <summary>Called by content builders after they set the component's fields.</summary>
    public virtual void OnEdited() { }

    /// <summary>Starts a timed sequence; it runs at once up to its first wait.</summary>
    public Sequence StartSequence(IEnumerator<Wait> routine) => GameObject.World.Sequences.Start(this, routine);

    /// <summary>Ends a sequence this component started; null is ignored.</summary>
    public void StopSequence(Sequence? sequence) => sequence?.Stop();

    /// <summary>Ends every sequence this component started.</summary>
    public void StopAllSequences() => GameObject.World.Sequences.StopAll(this);

    /// <summary>The first live component of the type on this object, enabled or not; null when there is none.</summary>
    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    /// <summary>The first match on this object or below it, depth first; inactive objects are skipped unless asked for.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    /// <summary>Every match on this object and below it, depth first, in a new list; inactive objects are skipped unless asked for.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);
    /// <summary>The first match on this object or the nearest of its parents, active or not; null when there is none.</summary>
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>Removes this component at the end of the frame.</summary>
    public static void Destroy(Component? component)
    {
        if (component is null || component.IsDestroyed || component.gameObject is null) return;
        component.gameObject.World.RequestDestroy(component);
    }

    internal void Attach(GameObject owner)
    {
        if (gameObject is not null) throw new InvalidOperationException($"{GetType().Name} is already attached to '{gameObject.Name}'.");
        gameObject = owner;
        transform = owner.Transform;
    }

    internal string Describe() => gameObject is null ? GetType().Name : $"{GetType().Name} on '{gameObject.Name}'";
}
