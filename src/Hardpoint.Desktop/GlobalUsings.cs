// The host is where the engine's types meet Raylib's, and several share a name. Here the engine's side is
// always Engine…, Raylib's side is the plain name where a file imports Raylib_cs, or Raylib… where it needs both.
global using EngineCamera = Hardpoint.Engine.Rendering.Camera;
global using EngineColor = Hardpoint.Engine.Mathematics.Color;
global using EngineGamepadAxis = Hardpoint.Engine.Input.GamepadAxis;
global using EngineGamepadButton = Hardpoint.Engine.Input.GamepadButton;
global using EngineImage = Hardpoint.Engine.UI.Image;
global using EngineMesh = Hardpoint.Engine.Rendering.Mesh;
global using EngineMouseButton = Hardpoint.Engine.Input.MouseButton;
global using EngineRenderTexture = Hardpoint.Engine.Rendering.RenderTexture;
global using RaylibGamepadAxis = Raylib_cs.GamepadAxis;
global using RaylibGamepadButton = Raylib_cs.GamepadButton;
global using RaylibMouseButton = Raylib_cs.MouseButton;
global using Rect = Hardpoint.Engine.Mathematics.Rect;
