using System.Numerics;

namespace Hardpoint.Engine.UI;

/// <summary>
/// A value between a minimum and a maximum, set by code or by pressing and dragging along the track from
/// left to right. The track is the fill's parent when a fill is set, else the slider's own rectangle.
/// A minimum above the maximum makes a reversed slider: the value stays between the two and fills from the other end.
/// </summary>
public sealed class Slider : UiControl, IPointerDownTarget, IDragTarget
{
    private float minValue;
    private float maxValue = 1;
    private float value;
    private bool wholeNumbers;
    private RectTransform? fillRect;
    private RectTransform? handleRect;

    /// <summary>Raised with the new value whenever it changes, by code or by the player.</summary>
    public event Action<float>? OnValueChanged;

    /// <summary>The value at the track's left end; changing it keeps the value within the ends.</summary>
    public float MinValue { get => minValue; set { minValue = value; Set(this.value, notify: true); } }
    /// <summary>The value at the track's right end; changing it keeps the value within the ends.</summary>
    public float MaxValue { get => maxValue; set { maxValue = value; Set(this.value, notify: true); } }

    /// <summary>Whether the value snaps to whole numbers.</summary>
    public bool WholeNumbers { get => wholeNumbers; set { wholeNumbers = value; Set(this.value, notify: true); } }

    /// <summary>The value, kept between the two ends (rounded when whole numbers are asked for); a non-number is ignored.</summary>
    public float Value { get => value; set => Set(value, notify: true); }

    /// <summary>Where the value lies from the minimum (0) to the maximum (1).</summary>
    public float NormalizedValue
    {
        get => maxValue == minValue ? 0 : (value - minValue) / (maxValue - minValue);
        set => Value = minValue + (maxValue - minValue) * Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The fill, whose right anchor follows the value.</summary>
    public RectTransform? FillRect { get => fillRect; set { fillRect = value; ShowValue(); } }

    /// <summary>The handle, whose horizontal anchors follow the value.</summary>
    public RectTransform? HandleRect { get => handleRect; set { handleRect = value; ShowValue(); } }

    /// <summary>Sets the value without raising <see cref="OnValueChanged"/>.</summary>
    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    void IPointerDownTarget.OnPointerDown(PointerEvent e) => FollowPointer(e.Position);

    void IDragTarget.OnDrag(PointerEvent e) => FollowPointer(e.Position);

    private void FollowPointer(Vector2 screenPoint)
    {
        if (!Interactable) return;
        var track = fillRect?.Transform.Parent?.GameObject.GetComponent<RectTransform>() ?? GetComponent<RectTransform>();
        if (track is null) return;
        var area = track.Placement.LocalRect;
        if (area.Width <= 0) return;
        NormalizedValue = (track.Placement.ToLocal(screenPoint).X - area.X) / area.Width;
    }

    private void Set(float wanted, bool notify)
    {
        if (float.IsNaN(wanted)) return;
        if (wholeNumbers) wanted = MathF.Round(wanted, MidpointRounding.AwayFromZero);
        wanted = Math.Clamp(wanted, Math.Min(minValue, maxValue), Math.Max(minValue, maxValue));
        if (wanted == value) return;
        value = wanted;
        ShowValue();
        if (notify) Raise(OnValueChanged, value, "value change");
    }

    private void ShowValue()
    {
        var t = NormalizedValue;
        if (fillRect is not null) fillRect.AnchorMax = new Vector2(t, fillRect.AnchorMax.Y);
        if (handleRect is not null)
        {
            handleRect.AnchorMin = new Vector2(t, handleRect.AnchorMin.Y);
            handleRect.AnchorMax = new Vector2(t, handleRect.AnchorMax.Y);
        }
    }
}
