using System.Numerics;
using Hardpoint.Engine.Device;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Time;
using Hardpoint.Engine.UI;

/// <summary>
/// Keeps the canvas's "SafeArea" child fitted to the screen's safe area less the banner strip, which it
/// re-reads every 2 s of scaled time. The first helper on a shown canvas also watches the screen for changes.
/// The shared state is per world, so every run starts with none of it.
/// </summary>
public class CanvasHelper : Component
{
    /// <summary>Live helpers in order of creation; the first shown one watches the screen.</summary>
    public static List<CanvasHelper> helpers => Shared.helpers;

    /// <summary>Raised after an orientation or resolution change.</summary>
    public static event Action OnResolutionOrOrientationChanged
    {
        add => Shared.changed += value;
        remove => Shared.changed -= value;
    }

    /// <summary>Whether the values below hold the screen state yet.</summary>
    public static bool screenChangeVarsInitialized => Shared.initialized;

    /// <summary>The orientation last seen.</summary>
    public static ScreenOrientation lastOrientation => Shared.orientation;

    /// <summary>The screen size in pixels last seen.</summary>
    public static Vector2 lastResolution => Shared.resolution;

    /// <summary>The safe area last seen, in pixels from the top-left corner.</summary>
    public static Rect lastSafeArea => Shared.safeArea;

    public Canvas? canvas;
    public RectTransform? rectTransform;
    public RectTransform? safeAreaTransform;
    /// <summary>Pixels cut from the right (x) and from the top (y) of the safe area.</summary>
    public Vector2 pixMax;
    /// <summary>Pixels cut from the left (x) and from the bottom (y) of the safe area.</summary>
    public Vector2 pixMin;
    /// <summary>The ads manager, taken one frame after the helper is enabled.</summary>
    public AdsManager? manager;

    private Sequence? bannerWatch;

    protected override void OnCreated()
    {
        if (!helpers.Contains(this)) helpers.Add(this);
        canvas = GetComponent<Canvas>();
        rectTransform = GetComponent<RectTransform>();
        safeAreaTransform ??= Transform.Find("SafeArea")?.GameObject.GetComponent<RectTransform>();
        if (!Shared.initialized)
        {
            Shared.orientation = Screen.Orientation;
            Shared.resolution = CurrentResolution;
            Shared.safeArea = Screen.SafeArea;
            Shared.initialized = true;
        }
        ApplySafeArea();
    }

    // Started on every enable rather than once, so a canvas hidden and shown again still follows the banner.
    protected override void OnEnabled()
    {
        StopSequence(bannerWatch);
        bannerWatch = StartSequence(FollowBanner());
    }

    protected override void OnFrame()
    {
        if (FirstWatcher() != this) return;
        if (AppInfo.IsMobile && Screen.Orientation != Shared.orientation) OrientationChanged();
        if (Screen.SafeArea != Shared.safeArea) SafeAreaChanged();
        if (CurrentResolution != Shared.resolution) ResolutionChanged();
    }

    protected override void OnDestroyed() => helpers.Remove(this);

    public override void OnEdited()
    {
        if (safeAreaTransform is not null) safeAreaTransform.GameObject.Name = "SafeArea";
    }

    /// <summary>Fits the "SafeArea" child's anchors to the safe area less the cut strips; its offsets stay as they are.</summary>
    public void ApplySafeArea()
    {
        if (safeAreaTransform is null || canvas is null) return;
        var area = Screen.SafeArea;
        var size = canvas.PixelSize;
        if (size.X <= 0 || size.Y <= 0) return;
        // Anchors run from the top-left corner, so the top cut moves the upper edge down and the bottom cut the lower edge up.
        safeAreaTransform.AnchorMin = new Vector2((area.X + pixMin.X) / size.X, (area.Y + pixMax.Y) / size.Y);
        safeAreaTransform.AnchorMax = new Vector2((area.XMax - pixMax.X) / size.X, (area.YMax - pixMin.Y) / size.Y);
    }

    /// <summary>Keeps a strip of pixels free at the top and at the bottom, then refits.</summary>
    public void SetPixelsAccordingToBanner(float top, float bottom)
    {
        pixMax = new Vector2(0, top);
        pixMin = new Vector2(0, bottom);
        ApplySafeArea();
    }

    /// <summary>Stores the orientation and the screen size, then tells the listeners.</summary>
    public static void OrientationChanged()
    {
        Shared.orientation = Screen.Orientation;
        Shared.resolution = CurrentResolution;
        Shared.RaiseChanged();
    }

    /// <summary>Stores the safe area, then refits every helper in order.</summary>
    public static void SafeAreaChanged()
    {
        Shared.safeArea = Screen.SafeArea;
        foreach (var helper in helpers.ToArray()) helper.ApplySafeArea();
    }

    /// <summary>Stores the screen size, then tells the listeners.</summary>
    public static void ResolutionChanged()
    {
        Shared.resolution = CurrentResolution;
        Shared.RaiseChanged();
    }

    /// <summary>The strip the banner takes: x at the top, y at the bottom, in screen pixels; none without an ads manager.</summary>
    protected virtual Vector2 BannerPixels() => manager is { IsDestroyed: false } ads ? ads.GetBannerPixels : Vector2.Zero;

    private IEnumerator<Wait> FollowBanner()
    {
        yield return Wait.Frame;
        manager = AdsManager.Running;
        while (true)
        {
            var strip = BannerPixels();
            pixMax.Y = strip.X;
            pixMin.Y = strip.Y;
            ApplySafeArea();
            yield return Wait.Seconds(2f);
        }
    }

    // A hidden canvas gets no frames, so the watch falls to the first helper that is shown.
    private static CanvasHelper? FirstWatcher()
    {
        foreach (var helper in helpers)
            if (helper.IsActiveAndEnabled) return helper;
        return null;
    }

    private static Vector2 CurrentResolution => new(Screen.Width, Screen.Height);

    private static SharedState Shared => World.Current.Service(static _ => new SharedState());

    private sealed class SharedState
    {
        public readonly List<CanvasHelper> helpers = [];
        public Action? changed;
        public bool initialized;
        public ScreenOrientation orientation = ScreenOrientation.LandscapeLeft;
        public Vector2 resolution;
        public Rect safeArea;

        public void RaiseChanged()
        {
            try { changed?.Invoke(); }
            catch (Exception e) { Log.Exception(e, "a screen-change listener"); }
        }
    }
}
