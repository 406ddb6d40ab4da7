namespace Hardpoint.Engine.Advertising;

/// <summary>The banner strip on screen.</summary>
public sealed class ShownBanner
{
    internal ShownBanner(string placement, int creative, Action? clicked, Action? hidden)
    {
        Placement = placement;
        Creative = creative;
        Clicked = clicked;
        Hidden = hidden;
    }

    /// <summary>The placement id it was loaded for.</summary>
    public string Placement { get; }

    /// <summary>Which house advert to draw, from 0 to the creative count less one.</summary>
    public int Creative { get; }

    internal Action? Clicked { get; }
    internal Action? Hidden { get; }
}
