using System.Numerics;
using Hardpoint.Engine.Advertising;
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Input;
using Hardpoint.Engine.Device;

namespace Hardpoint.Game.Tests.Fuzz;

/// <summary>
/// Random input from a seed, as an impatient player gives it: clicks anywhere or on a control, drags, long
/// presses, two-finger touches, the right button, keys; and it closes or skips an advert when it can.
/// </summary>
internal sealed class InputMonkey(HeadlessHost host, int seed)
{
    private static readonly Key[] Keys = [Key.Escape, Key.Escape, Key.R, Key.H, Key.T, Key.F2, Key.F3, Key.Space, Key.Enter, Key.Tab, Key.A, Key.Digit1];
    private readonly Random random = new(seed);

    /// <summary>Gives one random action and steps the frames it takes.</summary>
    public void Act()
    {
        if (LocalAdNetwork.Shared.Showing is not null && random.Next(4) == 0)
        {
            if (!LocalAdNetwork.Shared.Close()) LocalAdNetwork.Shared.Skip();
            host.Step();
            return;
        }
        switch (random.Next(10))
        {
            case 0 or 1 or 2:
                host.Click(ControlOrAnywhere());
                break;
            case 3:
                host.Click(Anywhere());
                break;
            case 4:
                host.Drag(Anywhere(), Anywhere(), frames: 1 + random.Next(30));
                break;
            case 5:
                host.Press(ControlOrAnywhere());
                host.Step(random.Next(120));
                host.Release();
                break;
            case 6:
                host.Press(Anywhere(), pointerId: 0);
                host.Press(Anywhere(), pointerId: 1);
                host.Drag(Anywhere(), Anywhere(), frames: 1 + random.Next(10), pointerId: 0);
                host.Release(pointerId: 1);
                break;
            case 7:
                InputDevices.Queue.MouseButtonDown(MouseButton.Right);
                host.Step(random.Next(90));
                InputDevices.Queue.MouseButtonUp(MouseButton.Right);
                host.Step();
                break;
            case 8:
                host.PressKey(Keys[random.Next(Keys.Length)]);
                break;
            default:
                host.Step(1 + random.Next(60));
                break;
        }
    }

    private Vector2 Anywhere()
    {
        var screen = new Vector2(Screen.Width, Screen.Height);
        // A little beyond the edges too: a pointer can leave the window.
        return new Vector2(random.NextSingle() * (screen.X + 40) - 20, random.NextSingle() * (screen.Y + 40) - 20);
    }

    private Vector2 ControlOrAnywhere()
    {
        var controls = host.UiMap();
        if (controls.Count == 0) return Anywhere();
        var rect = controls[random.Next(controls.Count)].ScreenRect;
        return new Vector2(rect.X + random.NextSingle() * rect.Width, rect.Y + random.NextSingle() * rect.Height);
    }
}
