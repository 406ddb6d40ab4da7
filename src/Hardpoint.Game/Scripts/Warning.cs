using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Storage;

/// <summary>Asks before consent is withdrawn: yes withdraws it, no leaves it given.</summary>
public class Warning : Component
{
    public void OnClickYes()
    {
        Preferences.SetInt("Consent", 0);
        var setting = Setting.instance;
        setting?.ChangingBtnData(setting.consentOnBtn, setting.consentOffBtn, "Consent", 0);
        GameObject.SetActive(false);
    }

    public void OnClickNo() => GameObject.SetActive(false);
}
