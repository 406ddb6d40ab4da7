using System.Collections.Concurrent;
using System.Reflection;
using Hardpoint.Engine.Device;
using Hardpoint.Engine.Time;

namespace Hardpoint.Engine.Scene;

/// <summary>
/// The running world: every live object and component, the clocks and the frame loop.
/// One world is current at a time; hosts and tests replace it with <see cref="Reset"/>.
/// </summary>
public sealed class World
{
    private static World? current;
    private static readonly ConcurrentDictionary<Type, bool> FrameOverrides = new();

    private readonly List<GameObject> objects = [];
    private readonly List<Component> frameComponents = [];
    private List<Component> firstFramePending = [];
    // Swapped with the pending list each frame; components enabled by a first-frame hook wait for the next frame.
    private List<Component> firstFrameDue = [];
    private readonly List<Component> batchPending = [];
    private readonly List<GameObject> destroyQueue = [];
    private readonly List<Component> componentDestroyQueue = [];
    private readonly List<(GameObject Target, double DueAt)> timedDestroys = [];
    private readonly Dictionary<FramePhase, List<IFrameSystem>> systems = [];
    private object?[] services = new object?[8];
    private long nextObjectId;
    private long nextComponentOrder;
    private int batchDepth;
    private bool componentsRemoved;

    /// <summary>A new, empty world with its own clocks; it is current while it runs a frame, or when made by <see cref="Reset"/>.</summary>
    public World()
    {
        Clock = new GameClock();
        Sequences = new SequenceRunner(Clock);
        DelayedCalls = new DelayedCallRunner(Clock);
        RealDelays = new RealDelayRunner(Clock);
        SceneManager = new SceneManager(this);
        Random = new GameRandom();
    }

    /// <summary>The world that new objects join and static helpers act on.</summary>
    public static World Current => current ??= new World();

    /// <summary>Replaces the current world with a fresh, empty one.</summary>
    public static World Reset()
    {
        current = new World();
        return current;
    }

    /// <summary>The world's scaled and real clocks, advanced once at the start of each frame.</summary>
    public GameClock Clock { get; }
    /// <summary>The timed sequences of this world's components, resumed each frame after the frame hooks.</summary>
    public SequenceRunner Sequences { get; }
    /// <summary>Callbacks due after real time, run each frame after the sequences.</summary>
    public DelayedCallRunner DelayedCalls { get; }
    /// <summary>Real-time delays awaited by async routines, completed each frame after the delayed calls.</summary>
    public RealDelayRunner RealDelays { get; }
    /// <summary>Loads this world's scenes, at the start of a frame.</summary>
    public SceneManager SceneManager { get; }
    /// <summary>The world's one source of random numbers; seed it for a repeatable run.</summary>
    public GameRandom Random { get; }
    /// <summary>Where async continuations of this world wait for the frame loop; the synchronization context while a frame runs.</summary>
    public FrameLoopContext Context { get; } = new();

    /// <summary>Every live object, root or child, active or not, in creation order; destroyed objects leave at the end of the frame.</summary>
    public IReadOnlyList<GameObject> Objects => objects;

    /// <summary>Adds an engine system stepped at the given phase of every frame.</summary>
    public void AddSystem(FramePhase phase, IFrameSystem system)
    {
        if (!systems.TryGetValue(phase, out var list)) systems[phase] = list = [];
        list.Add(system);
    }

    /// <summary>One shared instance per world of an engine service, made on first use.</summary>
    public T Service<T>(Func<World, T> create) where T : class
    {
        var slot = ServiceSlot<T>.Index;
        if (slot < services.Length && services[slot] is { } existing) return (T)existing;
        var made = create(this);
        if (slot >= services.Length) Array.Resize(ref services, Math.Max(slot + 1, services.Length * 2));
        services[slot] = made;
        return made;
    }

    // Services are looked up many times a frame, so each kind gets a fixed place in every world's table.
    private static class ServiceSlot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref serviceSlots) - 1;
    }

    private static int serviceSlots;

    /// <summary>Runs one frame in the engine's frame order, after the given real time has passed.</summary>
    public void RunFrame(float realSeconds)
    {
        var previousContext = SynchronizationContext.Current;
        var previousWorld = current;
        current = this;
        SynchronizationContext.SetSynchronizationContext(Context);
        try
        {
            Clock.Advance(realSeconds);
            SceneManager.ApplyPending();
            StepSystems(FramePhase.Input);
            RunFirstFrames();
            RunFrameHooks();
            Sequences.Resume();
            StepSystems(FramePhase.Tweens);
            DelayedCalls.RunDue();
            RealDelays.CompleteDue();
            Context.Drain();
            StepSystems(FramePhase.Navigation);
            StepSystems(FramePhase.Triggers);
            RunTimedDestroys();
            ProcessDestroyQueue();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previousContext);
            current = previousWorld ?? this;
        }
    }

    /// <summary>Holds back lifecycle hooks of new components until the returned scope ends, so a tree is built whole first.</summary>
    public BatchScope Batch()
    {
        batchDepth++;
        return new BatchScope(this);
    }

    /// <summary>Ends a batch started by <see cref="Batch"/> when disposed.</summary>
    public readonly struct BatchScope(World world) : IDisposable
    {
        /// <summary>Ends the batch; when the outermost batch ends, the held-back hooks of components on active objects run.</summary>
        public void Dispose() => world.EndBatch();
    }

    internal long NextObjectId() => nextObjectId++;

    /// <summary>Changes whenever a component is added or removed or an object changes parent, so lookups up the tree can be kept.</summary>
    internal int StructureVersion { get; private set; }

    internal void StructureChanged() => StructureVersion++;

    internal void Register(GameObject gameObject) => objects.Add(gameObject);

    internal GameObject? FindActive(string name)
    {
        foreach (var o in objects)
            if (o.ActiveInHierarchy && !o.IsDestroyed && o.Name == name) return o;
        return null;
    }

    internal void ComponentAdded(Component component)
    {
        component.Order = nextComponentOrder++;
        StructureVersion++;
        if (OverridesFrame(component.GetType())) frameComponents.Add(component);
        if (batchDepth > 0) { batchPending.Add(component); return; }
        if (component.GameObject.ActiveInHierarchy) Activate(component);
    }

    internal void RefreshActivation(GameObject gameObject)
    {
        var parent = gameObject.Transform.Parent;
        var active = gameObject.ActiveSelf && !gameObject.IsDestroyed && (parent is null || parent.GameObject.ActiveInHierarchy);
        if (active == gameObject.ActiveInHierarchy) return;
        gameObject.SetActiveInHierarchy(active);
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            if (active) Activate(c);
            else Deactivate(c);
        }
        if (!active) Sequences.StopAllOf(gameObject);
        var children = gameObject.Transform.Children;
        for (var i = 0; i < children.Count; i++) RefreshActivation(children[i].GameObject);
    }

    internal void RefreshComponent(Component component)
    {
        if (!component.GameObject.ActiveInHierarchy || component.IsDestroyed) return;
        if (batchDepth > 0 && !component.Created) return;
        if (component.Enabled) Activate(component);
        else if (component.EnabledNotified)
        {
            component.EnabledNotified = false;
            Call(component, Hook.Disabled);
        }
    }

    internal void RequestDestroy(GameObject gameObject)
    {
        if (gameObject.DestroyRequested) return;
        gameObject.DestroyRequested = true;
        destroyQueue.Add(gameObject);
    }

    internal void RequestDestroy(Component component) => componentDestroyQueue.Add(component);

    internal void DestroyLater(GameObject gameObject, float seconds) => timedDestroys.Add((gameObject, Clock.Time + seconds));

    /// <summary>Destroys an object and its subtree at once, with its hooks; used for scene unloads and the end-of-frame pass.</summary>
    internal void DestroyNow(GameObject gameObject)
    {
        if (gameObject.IsDestroyed) return;
        var children = gameObject.Transform.Children;
        for (var i = children.Count - 1; i >= 0; i--) DestroyNow(children[i].GameObject);

        var wasActive = gameObject.ActiveInHierarchy;
        gameObject.SetActiveInHierarchy(false);
        Sequences.StopAllOf(gameObject);
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            if (wasActive) Deactivate(c);
            c.IsDestroyed = true;
            if (c.Created) Call(c, Hook.Destroyed);
        }
        gameObject.IsDestroyed = true;
        gameObject.Transform.Parent?.DetachChild(gameObject.Transform);
        componentsRemoved = true;
    }

    private void DestroyComponentNow(Component component)
    {
        if (component.IsDestroyed) return;
        if (component.GameObject.ActiveInHierarchy) Deactivate(component);
        Sequences.StopAll(component);
        component.IsDestroyed = true;
        if (component.Created) Call(component, Hook.Destroyed);
        component.GameObject.RemoveDestroyedComponents();
        componentsRemoved = true;
        StructureVersion++;
    }

    internal void UnloadSceneObjects()
    {
        var roots = new List<GameObject>();
        foreach (var o in objects)
            if (!o.IsDestroyed && o.Transform.Parent is null && !o.KeepAcrossScenes) roots.Add(o);
        foreach (var root in roots) DestroyNow(root);
        Compact();
    }

    private void EndBatch()
    {
        if (--batchDepth > 0) return;
        var pending = batchPending.ToArray();
        batchPending.Clear();
        foreach (var c in pending)
            if (!c.IsDestroyed && c.GameObject.ActiveInHierarchy) Activate(c);
    }

    private void Activate(Component c)
    {
        if (!c.Created)
        {
            c.Created = true;
            Call(c, Hook.Created);
            if (c.IsDestroyed || !c.GameObject.ActiveInHierarchy) return;
        }
        if (!c.Enabled || c.EnabledNotified) return;
        c.EnabledNotified = true;
        Call(c, Hook.Enabled);
        if (!c.FirstFrameDone && !c.FirstFramePending)
        {
            c.FirstFramePending = true;
            firstFramePending.Add(c);
        }
    }

    private void Deactivate(Component c)
    {
        if (!c.EnabledNotified) return;
        c.EnabledNotified = false;
        Call(c, Hook.Disabled);
    }

    private void RunFirstFrames()
    {
        if (firstFramePending.Count == 0) return;
        (firstFramePending, firstFrameDue) = (firstFrameDue, firstFramePending);
        foreach (var c in firstFrameDue)
        {
            c.FirstFramePending = false;
            if (c.FirstFrameDone) continue;
            if (!c.IsActiveAndEnabled) continue;
            c.FirstFrameDone = true;
            Call(c, Hook.FirstFrame);
        }
        firstFrameDue.Clear();
    }

    private void RunFrameHooks()
    {
        var count = frameComponents.Count;
        for (var i = 0; i < count; i++)
        {
            var c = frameComponents[i];
            if (c.FirstFrameDone && c.IsActiveAndEnabled) Call(c, Hook.Frame);
        }
    }

    private void StepSystems(FramePhase phase)
    {
        if (!systems.TryGetValue(phase, out var list)) return;
        // By index: a system's step may make the first service of another system, which adds it here.
        for (var i = 0; i < list.Count; i++)
        {
            var system = list[i];
            try { system.Step(this); }
            catch (Exception e) { Log.Exception(e, $"the {system.GetType().Name} system"); }
        }
    }

    private void RunTimedDestroys()
    {
        for (var i = timedDestroys.Count - 1; i >= 0; i--)
        {
            var (target, dueAt) = timedDestroys[i];
            if (target.IsDestroyed) { timedDestroys.RemoveAt(i); continue; }
            if (dueAt > Clock.Time) continue;
            timedDestroys.RemoveAt(i);
            RequestDestroy(target);
        }
    }

    private void ProcessDestroyQueue()
    {
        for (var i = 0; i < componentDestroyQueue.Count; i++) DestroyComponentNow(componentDestroyQueue[i]);
        componentDestroyQueue.Clear();
        for (var i = 0; i < destroyQueue.Count; i++) DestroyNow(destroyQueue[i]);
        destroyQueue.Clear();
        if (componentsRemoved) Compact();
    }

    private void Compact()
    {
        componentsRemoved = false;
        objects.RemoveAll(static o => o.IsDestroyed);
        frameComponents.RemoveAll(static c => c.IsDestroyed);
    }

    private enum Hook { Created, Enabled, Disabled, FirstFrame, Frame, Destroyed }

    private static void Call(Component c, Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Created: c.OnCreated(); break;
                case Hook.Enabled: c.OnEnabled(); break;
                case Hook.Disabled: c.OnDisabled(); break;
                case Hook.FirstFrame: c.OnFirstFrame(); break;
                case Hook.Frame: c.OnFrame(); break;
                case Hook.Destroyed: c.OnDestroyed(); break;
            }
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{hook} of {c.Describe()}");
        }
    }

    /// <summary>Delivers a trigger entry to every enabled component of the trigger's object.</summary>
    public static void RaiseTriggerEntered(GameObject trigger, Physics.Collider other)
    {
        foreach (var c in trigger.Components.ToArray())
        {
            if (!c.IsActiveAndEnabled) continue;
            try { c.OnTriggerEntered(other); }
            catch (Exception e) { Log.Exception(e, $"TriggerEntered of {c.Describe()}"); }
        }
    }

    private static bool OverridesFrame(Type type) => FrameOverrides.GetOrAdd(type, static t =>
        t.GetMethod(nameof(Component.OnFrame), BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public)!
            .DeclaringType != typeof(Component));
}
