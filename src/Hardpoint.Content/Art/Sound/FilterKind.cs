namespace Hardpoint.Content.Art.Sound;

/// <summary>Which output of a <see cref="StateVariableFilter"/> a sound part uses.</summary>
public enum FilterKind
{
    LowPass,
    BandPass,
    HighPass,
}
