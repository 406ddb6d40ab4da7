using Hardpoint.Engine.Audio;
using Hardpoint.Engine.Device;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Time;
using Hardpoint.Engine.Tweening;
using Hardpoint.Engine.UI;

/// <summary>
/// The in-mission interface: the registry of read-outs that the level, player and opponents write,
/// the HUD buttons, and the loss and win sequences that own the time scale while a panel is up.
/// </summary>
public class GamePlayUI : Component
{
    public static GamePlayUI? instance;

    public GameObject? autoShootChangeBtn;
    public bool isAutoShotCheck;
    public Image? aimImage;
    public Sprite? plusSprite;
    public Sprite? dotSprite;
    public GameObject? shootingImage;
    public GameObject? shootingBtn;
    public Sprite? isAutoActive;
    public Sprite? isAutoNotActive;
    public GameObject? dangerImage;
    public GameObject? bg;
    public GameObject? hud;
    public GameObject? pausePanel;
    public GameObject? lossPanel;
    public GameObject? winPanel;
    public GameObject? restartPanal;
    public GameObject? TouchPad;
    public GameObject? JoyStick;
    public GameObject? painObject;
    public Image? filler;
    public Text? healthText;
    public Text? totalBullets;
    public Text? totaltoKill;
    public Text? healthBagCountText;
    public int healthBagCount;
    public GameObject? bloodSpark;
    public GameObject? turrentSpark;
    public AudioSource? headShot;

    // A resume, restart or home within 0.7 s of a panel opening must not be frozen by that panel's pending stop,
    // and a pause while the pause panel is still closing must not be closed by that earlier resume.
    private DelayedCall? pendingTimeStop;
    private DelayedCall? pendingPauseClose;
    // A won mission whose panel has not opened yet: leaving or quitting within the wait keeps the win all the same.
    private (int kills, int headshots, int reward)? pendingWin;

    protected override void OnCreated() => instance = this;

    protected override void OnEnabled() => AppLifecycle.Quitting += KeepPendingWin;

    protected override void OnDisabled() => AppLifecycle.Quitting -= KeepPendingWin;

    protected override void OnFirstFrame() => healthBagCountText!.Value = GlobelDataType.HealthBag.ToString();

    public void OnClickPause()
    {
        AnyButtonClick();
        hud!.SetActive(false);
        bg!.SetActive(true);
        pendingPauseClose?.Kill();
        OpenPanel(pausePanel!);
        pendingTimeStop = Delayed.Call(0.7f, StopTime);
    }

    public void OnClickResumeBtn()
    {
        AnyButtonClick();
        RunTime();
        bg!.SetActive(false);
        hud!.SetActive(true);
        var panel = pausePanel!;
        panel.Transform.TweenScale(0f, 0.5f);
        // A second press while the panel closes must not leave a close behind that the next pause cannot cancel.
        pendingPauseClose?.Kill();
        pendingPauseClose = Delayed.Call(0.5f, () => panel.SetActive(false));
    }

    public void OnClickRestartBtn()
    {
        AnyButtonClick();
        KeepPendingWin();
        RunTime();
        AdsManager.Running?.ShowInterstitialAd();
        SceneLoader.Load(SceneLoader.ActiveSceneName);
    }

    public void OnclickHomeBtn()
    {
        AnyButtonClick();
        KeepPendingWin();
        RunTime();
        AdsManager.Running?.ShowInterstitialAd();
        GlobelDataType.sceneName = SceneNames.MainMenu;
        SceneLoader.Load(SceneNames.LoadingScene);
    }

    public void OnClickSkipBtn() { }

    public void OnclickNextBtn() { }

    public void OnClickNoAdds() { }

    /// <summary>Hides a scene object; bound to buttons that close something.</summary>
    public void DeactivateObject(GameObject target) => target.SetActive(false);

    public void GameLoss()
    {
        hud!.SetActive(false);
        StartSequence(GamePanel());
    }

    public IEnumerator<Wait> GamePanel()
    {
        yield return Wait.Seconds(1.5f);
        Settings.SoundManager.Instance?.PlayClickSound(Settings.SoundManager.LossSound);
        bg!.SetActive(true);
        OpenPanel(lossPanel!);
        pendingTimeStop = Delayed.Call(0.7f, StopTime);
    }

    public void GameWin(int _killCount, int _headCount, int reward) => StartSequence(ShowWinPanal(_killCount, _headCount, reward));

    public IEnumerator<Wait> ShowWinPanal(int _killCount, int _headCount, int reward)
    {
        pendingWin = (_killCount, _headCount, reward);
        yield return Wait.Seconds(1.7f);
        // A way out taken in the wait has kept the win already.
        if (pendingWin is null) yield break;
        pendingWin = null;
        if (MissionPlayer is { playerDied: true }) yield break;
        winPanel!.GetComponent<WinPanal>()?.FillingData(_killCount, _headCount, reward);
        ClosePauseForWin();
        hud!.SetActive(false);
        bg!.SetActive(true);
        winPanel.SetActive(true);
        Settings.SoundManager.Instance?.PlayClickSound(Settings.SoundManager.WinSound);
        UnlockNextMission();
        winPanel.Transform.TweenScale(1f, 0.5f);
    }

    private static void UnlockNextMission()
    {
        if (GlobelDataType.levelIndex == GlobelDataType.playerIndex) GlobelDataType.playerIndex = GlobelDataType.playerIndex + 1;
    }

    // Pays the plain total of a win still waiting for its panel, unless the player has died since.
    private void KeepPendingWin()
    {
        if (pendingWin is not { } win) return;
        pendingWin = null;
        if (MissionPlayer is { playerDied: true } || winPanel?.GetComponent<WinPanal>() is not { } panel) return;
        panel.FillingData(win.kills, win.headshots, win.reward);
        UnlockNextMission();
        panel.KeepReward();
    }

    // A pause late in the wait must neither freeze the win panel nor stay open under it.
    private void ClosePauseForWin()
    {
        RunTime();
        pendingPauseClose?.Kill();
        pausePanel?.SetActive(false);
    }

    public void ChangingShoot()
    {
        AnyButtonClick();
        if (MissionPlayer is not { } player) return;
        player.isAutoShoot = isAutoShotCheck;
        isAutoShotCheck = !isAutoShotCheck;
    }

    public void Reloading()
    {
        AnyButtonClick();
        if (MissionPlayer is not { } player) return;
        var gun = player.gunScript!;
        if (gun.totalNumberOfAmmo != gun.magLimit) player.StartSequence(player.ReloadingGun());
    }

    public void HealthUse(float _health)
    {
        AnyButtonClick();
        if (MissionPlayer is not { } player) return;
        if (GlobelDataType.HealthBag < 1 || !(player.health < 100)) return;
        GlobelDataType.HealthBag = GlobelDataType.HealthBag - 1;
        healthBagCountText!.Value = GlobelDataType.HealthBag.ToString();
        player.RecoveringHealth(_health);
    }

    // Null for the moment between the mission's start and the level enlisting its player, when the HUD already takes presses.
    private static Player? MissionPlayer => ReferenceManager.Instance?.player?.GetComponent<Player>();

    public void AnyButtonClick() => Settings.SoundManager.Instance?.PlayClickSound(Settings.SoundManager.ClickSound);

    public void StopTime() => GameTime.TimeScale = 0;

    private void RunTime()
    {
        pendingTimeStop?.Kill();
        GameTime.TimeScale = 1;
    }

    private static void OpenPanel(GameObject panel)
    {
        panel.SetActive(true);
        panel.Transform.TweenScale(1f, 0.5f);
    }
}
