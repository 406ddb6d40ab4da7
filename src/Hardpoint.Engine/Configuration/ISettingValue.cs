namespace Hardpoint.Engine.Configuration;

/// <summary>A value of its own kind that a setting can hold, read from the setting's text.</summary>
public interface ISettingValue<TSelf> where TSelf : struct, ISettingValue<TSelf>
{
    /// <summary>What the text must look like, for the message about a text that does not.</summary>
    static abstract string Form { get; }

    /// <summary>The value, or null when the text does not have the form.</summary>
    static abstract TSelf? Parse(string? text);
}
