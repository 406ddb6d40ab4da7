using Hardpoint.Engine.Device;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Time;
using Hardpoint.Engine.Tweening;
using Hardpoint.Engine.UI;

/// <summary>
/// The screen between menu, shop and mission: it holds while the device is offline, then shows a medium
/// rectangle and a progress bar that fills over 4.5 to 7 game-clock seconds, and opens <see cref="GlobelDataType.sceneName"/>.
/// </summary>
public sealed class LoadingScene : Component
{
    public const string OfflineMessage = "Unable to Load Resources Please Check Internet!";
    public const string LoadingMessage = "Loading Resources ...";

    private static readonly Color OfflineColor = new(1, 0, 0, 1);
    private static readonly Color LoadingColor = new(1, 1, 1, 1);

    /// <summary>The status line.</summary>
    public Text? statusText;

    /// <summary>The progress bar, by its fill amount.</summary>
    public Image? slider;

    protected override void OnFirstFrame() => StartSequence(Start());

    protected override void OnDisabled() => AdsManager.Running?.HideMediumRectangleAd();

    /// <summary>Loads the next scene in the background, holding its activation until the bar has filled.</summary>
    public void LoadIngGameScene()
    {
        GameTime.TimeScale = 1;
        StartSequence(LoadAsynchronously(GlobelDataType.sceneName));
        Memory.Collect();
    }

    private IEnumerator<Wait> Start()
    {
        yield return Wait.Seconds(1f);
        if (AdsManager.Running is null) Log.Write("The loading screen has no ads manager to ask about the connection; it loads on.");
        while (AdsManager.Running is { isInternetWorking: false })
        {
            SetStatus(OfflineMessage, OfflineColor);
            yield return Wait.Seconds(0.5f);
        }

        AdsManager.Running?.ShowMediumRectangleads();
        SetStatus(LoadingMessage, LoadingColor);
        SetFill(0.1f);
        var duration = GameRandom.Shared.Range(4.5f, 7f);
        FillBar(duration);
        Memory.Collect();
        yield return Wait.Seconds(duration);
        SceneLoader.Load(GlobelDataType.sceneName);
    }

    private IEnumerator<Wait> LoadAsynchronously(string sceneName)
    {
        var loading = SceneLoader.LoadInBackground(sceneName);
        loading.AllowActivation = false;
        SetFill(0.1f);
        while (!loading.IsDone && loading.Progress < 0.9f) yield return Wait.Frame;
        FillBar(5f);
        yield return Wait.Seconds(5f);
        loading.AllowActivation = true;
    }

    private void SetStatus(string text, Color color)
    {
        if (statusText is null) return;
        statusText.Value = text;
        statusText.Color = color;
    }

    private void SetFill(float amount)
    {
        if (slider is not null) slider.FillAmount = amount;
    }

    private void FillBar(float seconds)
    {
        if (slider is { } bar) Tweens.To(() => bar.FillAmount, value => bar.FillAmount = value, 1f, seconds, bar.GameObject);
    }
}
