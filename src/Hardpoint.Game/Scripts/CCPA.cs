using Hardpoint.Engine.Device;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Storage;
using Hardpoint.Engine.UI;

/// <summary>The consent screen: agreeing stores "Consent" = 1 and moves on; the link opens the privacy policy.</summary>
public sealed class CCPA : Component
{
    /// <summary>The scene loaded after consent.</summary>
    public string NextScene_Name = SceneNames.MainMenu;

    public void OnAgreeButtonClick()
    {
        Preferences.SetInt("Consent", 1);
        SceneLoader.Load(NextScene_Name);
    }

    /// <summary>Says where the policy is when no browser could show it.</summary>
    public Text? linkNotice;

    /// <summary>Opens the privacy policy in the browser; only an http or https address is handed on.</summary>
    public void openTerms()
    {
        var address = GameSettings.Current.Consent.PrivacyPolicyAddress;
        if (WebPages.Open(address) || linkNotice is null) return;
        linkNotice.Value = "No browser could be opened. The privacy policy is at " + address;
        linkNotice.GameObject.SetActive(true);
    }
}
