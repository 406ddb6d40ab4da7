/*
 * Carries one input event by value; an omitted Key reads as A.
 */
using System.Numerics;

namespace Hardpoint.Engine.Input;

internal readonly record struct RawInput(
    RawInputKind Kind, int Id = 0, Vector2 Position = default, Key Key = default, MouseButton Button = default, float Amount = 0);
