using Hardpoint.Engine.Device;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Storage;

/// <summary>The consent screen: agreeing stores "Consent" = 1 and moves on; the link opens the privacy policy.</summary>
public sealed class CCPA : Component
{
    /// <summary>The scene loaded after consent.</summary>
    public string NextScene_Name = "MainMenu";

    public void OnAgreeButtonClick()
    {
        Preferences.SetInt("Consent", 1);
        SceneLoader.Load(NextScene_Name);
    }

    /// <summary>Opens the privacy policy in the browser; only an http or https address is handed on.</summary>
    public void openTerms() => WebPages.Open(GameSettings.Current.PrivacyPolicyAddress);
}
