using Hardpoint.Desktop.Audio;
using Hardpoint.Desktop.Input;
using Hardpoint.Desktop.Logging;
using Hardpoint.Desktop.Rendering;
using Hardpoint.Desktop.Runtime;
using Hardpoint.Engine.Advertising;
using Hardpoint.Engine.Input;
using Hardpoint.Engine.Scene;
using Raylib_cs;

namespace Hardpoint.Desktop.Window;

/// <summary>
/// One frame of the windowed run: read the window and the input, run the engine's frame, play sound, draw and
/// present. The host's own failures are logged once each and never stop the loop.
/// </summary>
internal sealed class WindowFrame
{
    private readonly FrameRenderer renderer;
    private readonly DesktopInput input;
    private readonly RaylibAudioBackend? audio;
    private readonly WindowWatcher window;
    private readonly FaultReporter faults = new();
    // Made once, so a frame allocates no delegates.
    private readonly Action pollInput, playSound, draw;
    private readonly World world;
    private readonly SceneMemoryTrim memoryTrim;
    private bool first = true;

    public WindowFrame(World world, FrameRenderer renderer, DesktopInput input, RaylibAudioBackend? audio, WindowWatcher window)
    {
        (this.world, this.renderer, this.input, this.audio, this.window) = (world, renderer, input, audio, window);
        pollInput = () => this.input.Poll(InputDevices.Queue, LocalAdNetwork.Shared, this.window.Size);
        playSound = () => this.audio?.Update();
        draw = () => this.renderer.Draw(this.world, this.window.Size);
        memoryTrim = new SceneMemoryTrim(world);
    }

    public World World => world;

    public DrawCounts LastCounts => renderer.LastCounts;

    public DrawPhases LastPhases => renderer.LastPhases;

    /// <summary>Reads the window and input, runs the engine's frame and plays its sound.</summary>
    public void Update()
    {
        window.Update();
        faults.Run("reading input", pollInput);
        // The first frame's step is zero: the time spent opening the window is not game time.
        world.RunFrame(first ? 0f : Raylib.GetFrameTime());
        if (audio is not null) faults.Run("playing sound", playSound);
        first = false;
    }

    /// <summary>Draws the frame; what is drawn can be read back until <see cref="Present"/>.</summary>
    public void Draw()
    {
        Raylib.BeginDrawing();
        faults.Run("drawing the frame", draw);
    }

    /// <summary>
    /// Shows the frame and returns when it was shown; the garbage a new scene left is collected after that, so its
    /// first frame is not kept waiting for it.
    /// </summary>
    public DateTime Present()
    {
        Raylib.EndDrawing();
        var shown = DateTime.Now;
        memoryTrim.AfterFrame();
        return shown;
    }

    /// <summary>Update, draw and present; returns when the frame was shown.</summary>
    public DateTime Run()
    {
        Update();
        Draw();
        return Present();
    }
}
