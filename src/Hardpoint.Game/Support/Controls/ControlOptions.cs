using System.Globalization;
using Hardpoint.Engine.Input;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Time;
using Hardpoint.Engine.UI;

/// <summary>
/// The look and keys options: sensitivity sliders, inverted vertical look, aim zoom time, and a key per action
/// that a click on it lets the player change. Every change is stored at once and applies at once.
/// </summary>
public class ControlOptions : Component
{
    public Slider? horizontalSlider;
    public Slider? verticalSlider;
    public Slider? zoomSlider;
    public Text? horizontalValue;
    public Text? verticalValue;
    public Text? zoomValue;
    public Text? invertState;
    public Text? message;
    /// <summary>The caption of each action's key button, in the order of <see cref="KeyBindings.Actions"/>.</summary>
    public List<Text> keyCaptions = [];

    private static readonly Key[] AllKeys = Enum.GetValues<Key>();

    private ControlAction? listening;
    // Enter on a focused key button starts the wait in the same frame; that Enter is not the answer.
    private long listeningFrom;

    public void Show()
    {
        MenuSound.Click();
        GameObject.SetActive(true);
        BackStack.Push(this, Close);
        var options = LookOptions.Current;
        horizontalSlider?.SetValueWithoutNotify(options.Horizontal);
        verticalSlider?.SetValueWithoutNotify(options.Vertical);
        zoomSlider?.SetValueWithoutNotify(options.ZoomSeconds);
        Say("");
        ShowValues();
    }

    public void Close()
    {
        MenuSound.Click();
        StopListening();
        BackStack.Remove(Close);
        GameObject.SetActive(false);
    }

    public void OnHorizontalChanged(float value)
    {
        LookOptions.Current.SetHorizontal(value);
        ShowValues();
    }

    public void OnVerticalChanged(float value)
    {
        LookOptions.Current.SetVertical(value);
        ShowValues();
    }

    public void OnZoomChanged(float value)
    {
        LookOptions.Current.SetZoomSeconds(value);
        ShowValues();
    }

    public void OnClickInvert()
    {
        MenuSound.Click();
        LookOptions.Current.SetInvertVertical(!LookOptions.Current.InvertVertical);
        ShowValues();
    }

    /// <summary>Waits for the next key, which becomes the action's key unless it is taken; Esc stops waiting (the wait sits above the panel on the back stack).</summary>
    public void OnClickKey(ControlAction action)
    {
        MenuSound.Click();
        listening = action;
        listeningFrom = GameTime.FrameCount + 1;
        BackStack.Push(this, StopListening);
        Say($"Press a key for \"{KeyBindings.Describe(action)}\" (Esc to cancel).");
        ShowValues();
    }

    public void OnClickResetKeys()
    {
        MenuSound.Click();
        StopListening();
        KeyBindings.ResetAll();
        var keys = KeyBindings.Actions.Select(action => KeyBindings.KeyName(KeyBindings.DefaultKey(action))).ToList();
        Say($"Keys are back to {string.Join(", ", keys[..^1])} and {keys[^1]}.");
        ShowValues();
    }

    protected override void OnFrame()
    {
        if (listening is not { } action || GameTime.FrameCount < listeningFrom) return;
        foreach (var key in AllKeys)
        {
            // Esc goes to the back stack, which stops the wait.
            if (key == Key.Escape || !InputDevices.WasKeyPressed(key)) continue;
            KeyBindings.TryBind(action, key, out var said);
            StopListening();
            Say(said);
            ShowValues();
            return;
        }
    }

    protected override void OnDisabled() => StopListening();

    private void StopListening()
    {
        if (listening is null) return;
        listening = null;
        BackStack.Remove(StopListening);
        ShowValues();
    }

    private void Say(string text)
    {
        if (message is not null) message.Value = text;
    }

    private void ShowValues()
    {
        var options = LookOptions.Current;
        if (horizontalValue is not null) horizontalValue.Value = options.Horizontal.ToString("0.0", CultureInfo.InvariantCulture);
        if (verticalValue is not null) verticalValue.Value = options.Vertical.ToString("0.00", CultureInfo.InvariantCulture);
        if (zoomValue is not null) zoomValue.Value = options.ZoomSeconds.ToString("0.0 s", CultureInfo.InvariantCulture);
        if (invertState is not null) invertState.Value = options.InvertVertical ? "ON" : "OFF";
        for (var i = 0; i < keyCaptions.Count && i < KeyBindings.Actions.Count; i++)
        {
            var action = KeyBindings.Actions[i];
            keyCaptions[i].Value = listening == action ? "..." : KeyBindings.KeyName(KeyBindings.KeyFor(action));
        }
    }
}
