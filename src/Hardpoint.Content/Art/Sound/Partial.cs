namespace Hardpoint.Content.Art.Sound;

/// <summary>One sine component of a struck sound: its frequency as a multiple of the base, its level and its decay time constant in seconds.</summary>
public readonly record struct Partial(double Ratio, double Level, double Decay);
