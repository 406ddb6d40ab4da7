using System.Numerics;

namespace Hardpoint.Desktop.Rendering;

/// <summary>One line of laid-out text: its words and its top-left corner in the element's own units.</summary>
public readonly record struct TextLine(string Text, Vector2 Position);
