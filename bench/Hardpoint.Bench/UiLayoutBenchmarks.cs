/*
 * Measures the canvas in four situations: after a change, unchanged, under a hit test, and as part
 * of an idle frame. Setup fixes the screen size, builds the tree through Element, then runs one
 * frame and one refresh so that the first full layout is not timed. The benchmarks share that
 * canvas, and the refreshing ones return the element count so the result is used.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Hardpoint.Engine.Input;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.UI;

namespace Hardpoint.Bench;

/// <summary>Layout and hit testing of a canvas of 300 elements: 20 panels of 14 children each, in a grid.</summary>
[MemoryDiagnoser]
public class UiLayoutBenchmarks
{
    private World world = null!;
    private Canvas canvas = null!;
    private Transform firstPanel = null!;
    /// <summary>
    /// Panel 0's anchors cover 0.2 by 0.25 of the 1920 by 1080 screen, 384 by 270 pixels, so a
    /// change to the grid or screen size can move this point off it.
    /// </summary>
    private readonly Vector2 pointOnFirstPanel = new(60, 60);

    [GlobalSetup]
    public void Setup()
    {
        world = World.Reset();
        UiScreen.Set(1920, 1080);
        var root = new GameObject("Canvas");
        canvas = root.AddComponent<Canvas>();
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(1280, 720);
        for (var p = 0; p < 20; p++)
        {
            // Five columns by four rows, using integer division for the row. Panel 7 is column 2,
            // row 1, so its anchors run from (0.4, 0.25) to (0.6, 0.5).
            var panel = Element($"panel {p}", root.Transform, new Vector2(p % 5 * 0.2f, p / 5 * 0.25f), new Vector2(p % 5 * 0.2f + 0.2f, p / 5 * 0.25f + 0.25f));
            panel.AddComponent<Image>();
            for (var c = 0; c < 14; c++)
            {
                var child = Element($"item {c}", panel.Transform, new Vector2(0.1f, c / 14f), new Vector2(0.9f, (c + 1) / 14f));
                child.AddComponent<Image>();
                if (c % 2 == 0) child.AddComponent<Button>();
            }
        }
        // Panels are the root's only children, so child 0 is panel 0.
        firstPanel = root.Transform.GetChild(0);
        _ = InputDevices.Queue;
        world.RunFrame(1 / 60f);
        canvas.Refresh();
    }

    [Benchmark(Description = "layout after a panel moved")]
    public int LayoutAfterChange()
    {
        // X goes from 0 to 1, and from anything else to 0. Each call thus writes a value different
        // from the one it read, and the panel never drifts away.
        firstPanel.LocalPosition = firstPanel.LocalPosition with { X = firstPanel.LocalPosition.X == 0 ? 1 : 0 };
        return canvas.Refresh().Count;
    }

    [Benchmark(Description = "refresh with nothing changed")]
    public int RefreshUnchanged() => canvas.Refresh().Count;

    [Benchmark(Description = "hit test reaching the bottom panel")]
    public GameObject? HitTest() => Canvas.TopmostAt(pointOnFirstPanel);

    [Benchmark(Description = "idle frame with input and a refresh")]
    public int IdleFrame()
    {
        world.RunFrame(1 / 60f);
        return canvas.Refresh().Count;
    }

    private static GameObject Element(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax)
    {
        var o = new GameObject(name, parent);
        var rect = o.AddComponent<RectTransform>();
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        // With stretched anchors a negative size delta shrinks the element, here by 4 units in
        // width and height, leaving gaps between neighbours.
        rect.SizeDelta = new Vector2(-4);
        return o;
    }
}
