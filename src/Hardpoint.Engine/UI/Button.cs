using Hardpoint.Engine.Mathematics;

namespace Hardpoint.Engine.UI;

/// <summary>
/// A pressable control. A press and release on it is a click; pressed and released serve hold controls,
/// and released always follows pressed, even when the button was hidden or disabled in between.
/// It tints its target graphic (by default the graphic on its own object) by state.
/// </summary>
public sealed class Button : UiControl, IPointerDownTarget, IPointerUpTarget, IClickTarget
{
    private Graphic? targetGraphic;
    private readonly List<Graphic> alsoTinted = [];
    private int? holdingPointer;
    private int? clickPointer;

    /// <summary>Raised when the button is clicked while interactable.</summary>
    public event Action? OnClick;

    /// <summary>Raised when a pointer goes down on the interactable button.</summary>
    public event Action? OnPressed;

    /// <summary>Raised when the pointer that pressed the button comes up, wherever it is.</summary>
    public event Action? OnReleased;

    /// <summary>The tint while it waits to be pressed.</summary>
    public Color NormalColor { get; set; } = Color.White;
    /// <summary>The tint while a pointer holds it.</summary>
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);
    /// <summary>The tint while it is not interactable.</summary>
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>The graphic tinted by the button's state.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic;
        set
        {
            if (targetGraphic is not null) targetGraphic.Tint = Color.White;
            targetGraphic = value;
            ApplyTint();
        }
    }

    /// <summary>Tints a graphic on the face (an icon, a caption) with the button's state too, so a switched-off button looks off throughout.</summary>
    public void TintAlso(Graphic graphic)
    {
        alsoTinted.Add(graphic);
        ApplyTint();
    }

    /// <summary>Whether a pointer is holding the button down.</summary>
    public bool IsHeld => holdingPointer is not null;

    /// <summary>Tints the graphic on the button's own object when no target graphic was set; looked up now, so the image may be added after the button.</summary>
    protected internal override void OnFirstFrame() => TargetGraphic ??= GetComponent<Graphic>();

    /// <summary>Shows the new state in the target graphic's tint.</summary>
    protected override void OnInteractableChanged() => ApplyTint();

    void IPointerDownTarget.OnPointerDown(PointerEvent e)
    {
        if (!Interactable || IsHeld) return;
        holdingPointer = e.PointerId;
        clickPointer = e.PointerId;
        ApplyTint();
        Raise(OnPressed, "pressed");
    }

    void IPointerUpTarget.OnPointerUp(PointerEvent e)
    {
        if (holdingPointer != e.PointerId) return;
        holdingPointer = null;
        ApplyTint();
        Raise(OnReleased, "released");
    }

    void IClickTarget.OnPointerClick(PointerEvent e)
    {
        if (clickPointer != e.PointerId || !Interactable) return;
        clickPointer = null;
        Raise(OnClick, "click");
    }

    private void ApplyTint()
    {
        var tint = !Interactable ? DisabledColor : IsHeld ? PressedColor : NormalColor;
        if (targetGraphic is not null) targetGraphic.Tint = tint;
        foreach (var graphic in alsoTinted) graphic.Tint = tint;
    }
}
