using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Storage;
using Hardpoint.Engine.Time;
using Hardpoint.Engine.Tweening;
using Hardpoint.Engine.UI;

/// <summary>
/// The settings panel: music and effects volume, the notification, vibration and consent toggles, and close.
/// Every control stores its value at once. Each toggle has two faces; the on face shows while the value is 0.
/// </summary>
public class Setting : Component
{
    /// <summary>The live panel, set whenever it is enabled.</summary>
    public static Setting? instance;

    public Slider? musicSlider;
    public Slider? soundSlider;
    public GameObject? notificationOnBtn;
    public GameObject? notificationOffBtn;
    public GameObject? vibrationOnBtn;
    public GameObject? vibrationOffBtn;
    public GameObject? consentOnBtn;
    public GameObject? consentOffBtn;
    /// <summary>The consent-withdrawal confirmation panel, with the <see cref="Warning"/> component.</summary>
    public GameObject? warning;

    protected override void OnEnabled()
    {
        instance = this;
        RetrievingData();
    }

    /// <summary>Shows the stored values.</summary>
    public void RetrievingData()
    {
        if (musicSlider is not null) musicSlider.Value = Preferences.GetFloat("MusicValue", 1f);
        if (soundSlider is not null) soundSlider.Value = Preferences.GetFloat("SoundValue", 1f);
        ChangingBtnData(notificationOnBtn, notificationOffBtn, "Notification", 0);
        ChangingBtnData(vibrationOnBtn, vibrationOffBtn, "Vibration", 0);
        ChangingBtnData(consentOnBtn, consentOffBtn, "Consent", 1);
    }

    /// <summary>Plays the click and shows the toggle face for the stored value: on while it is 0, off otherwise.</summary>
    public void ChangingBtnData(GameObject? on, GameObject? off, string key, int defult)
    {
        AnyButtonClick();
        var value = Preferences.GetInt(key, defult);
        on?.SetActive(value == 0);
        off?.SetActive(value != 0);
    }

    public void NotificationClick() => Flip("Notification", notificationOnBtn, notificationOffBtn);

    public void VibrationClick() => Flip("Vibration", vibrationOnBtn, vibrationOffBtn);

    /// <summary>Gives consent at once; withdrawing it asks first on the warning panel.</summary>
    public void ConsentClick()
    {
        if (Preferences.GetInt("Consent", 0) == 1)
        {
            warning?.SetActive(true);
            return;
        }
        Preferences.SetInt("Consent", 1);
        ChangingBtnData(consentOnBtn, consentOffBtn, "Consent", 0);
    }

    /// <summary>Stores the music volume and applies it at once.</summary>
    public void MusicValuChange(float i)
    {
        Preferences.SetFloat("MusicValue", i);
        Settings.SoundManager.Instance?.SoundSettingsChange();
    }

    /// <summary>Stores the effects volume and applies it at once.</summary>
    public void SoundValueChange(float i)
    {
        Preferences.SetFloat("SoundValue", i);
        Settings.SoundManager.Instance?.SoundSettingsChange();
    }

    /// <summary>Shrinks the panel away over 0.5 s; with consent withdrawn, goes to the consent scene.</summary>
    public void OnClickCloseBtn()
    {
        AnyButtonClick();
        Transform.TweenScale(0f, 0.5f);
        Delayed.Call(0.5f, DeactivateObject);
        if (Preferences.GetInt("Consent", 1) == 0) SceneLoader.Load(SceneNames.CCPA);
    }

    public void DeactivateObject() => GameObject.SetActive(false);

    public void AnyButtonClick() => Settings.SoundManager.Instance?.PlayClickSound(Settings.SoundManager.ClickSound);

    private void Flip(string key, GameObject? on, GameObject? off)
    {
        Preferences.SetInt(key, Preferences.GetInt(key, 0) == 1 ? 0 : 1);
        ChangingBtnData(on, off, key, 0);
    }
}
