/*
 * Builds two settings roots whose sections yield the same key and checks that DeclaredSetting.Of
 * throws instead of letting one declaration win.
 */
using Hardpoint.Engine.Configuration;

namespace Hardpoint.Engine.Tests.Configuration;

public class DeclaredSettingTests
{
    [SettingsSection("Audio")]
    public sealed record AudioSettings
    {
        [Setting("Volume", "how loud")]
        public float Volume { get; init; } = 1f;
    }

    /// <summary>
    /// Section and setting name differ from AudioSettings only in letter case, so both records
    /// declare Audio:Volume.
    /// </summary>
    [SettingsSection("audio")]
    public sealed record SoundSettings
    {
        [Setting("volume", "how loud, again")]
        public float Level { get; init; } = 1f;
    }

    public sealed record HostRoot
    {
        public AudioSettings Audio { get; init; } = new();
    }

    public sealed record GameRoot
    {
        public SoundSettings Sound { get; init; } = new();
    }

    [Fact]
    public void A_key_two_sections_declare_is_refused_with_both_declarations_letter_case_aside()
    {
        var error = Assert.Throws<InvalidOperationException>(() => DeclaredSetting.Of(typeof(HostRoot), typeof(GameRoot)));

        // The key is spelled as in the first root passed, and the declarations are named by record
        // and property, in the order of the roots.
        Assert.Equal("setting Audio:Volume is declared more than once: by AudioSettings.Volume and SoundSettings.Level.", error.Message);
    }
}
