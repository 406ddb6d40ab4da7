namespace Hardpoint.Engine.Input;

/// <summary>One finger on the screen: its id (from 0), its screen position in pixels, its move this frame, and its phase.</summary>
public readonly record struct TouchPoint(int Id, System.Numerics.Vector2 Position, System.Numerics.Vector2 Delta, TouchPhase Phase);
