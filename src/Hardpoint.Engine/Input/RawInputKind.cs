/*
 * Sorts input events by device and action; default is MouseMoved.
 */
namespace Hardpoint.Engine.Input;

internal enum RawInputKind { MouseMoved, MouseWarped, MouseDown, MouseUp, Scrolled, KeyDown, KeyUp, TouchDown, TouchMoved, TouchUp, PadConnected, PadDisconnected, PadDown, PadUp, PadAxis }
