namespace Hardpoint.Engine.Device;

/// <summary>What the player chose for the window: its mode, its size, vsync and a frame-rate cap (0 for none).</summary>
public sealed record DisplayChoice(WindowMode Mode, Resolution Size, bool VSync, int FrameRateCap);
