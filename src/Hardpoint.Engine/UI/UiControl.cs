using Hardpoint.Engine.Device;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.UI;

/// <summary>A control the player can use while it is interactable; a control that is not ignores pointers but still blocks them.</summary>
public abstract class UiControl : Component
{
    private bool interactable = true;

    /// <summary>Whether the player can use the control now.</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable == value) return;
            interactable = value;
            OnInteractableChanged();
        }
    }

    /// <summary>Called after <see cref="Interactable"/> changes, so a control can show its new state.</summary>
    protected virtual void OnInteractableChanged() { }

    /// <summary>Calls every handler in turn; one that throws is logged and the rest still run.</summary>
    protected void Raise(Action? handlers, string what)
    {
        if (handlers is null) return;
        if (handlers.HasSingleTarget) { Call(handlers, what); return; }
        foreach (var handler in handlers.GetInvocationList()) Call((Action)handler, what);
    }

    /// <inheritdoc cref="Raise(Action?, string)"/>
    protected void Raise<T>(Action<T>? handlers, T value, string what)
    {
        if (handlers is null) return;
        if (handlers.HasSingleTarget) { Call(() => handlers(value), what); return; }
        foreach (var handler in handlers.GetInvocationList()) Call(() => ((Action<T>)handler)(value), what);
    }

    private void Call(Action handler, string what)
    {
        try { handler(); }
        catch (Exception e) { Log.Exception(e, $"{what} of {Describe()}"); }
    }
}
