using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Storage;
using Hardpoint.Engine.Time;

/// <summary>
/// The first-run tutorial: while unfinished it survives scene changes and, every 0.15 s of scaled time, shows the
/// overlay of its step for the scene on screen. The overlay buttons move the step on; the step is never stored,
/// so leaving the game mid-way starts it again at step 0.
/// </summary>
public class FirstTutorial : Component
{
    /// <summary>The running controller, set whenever one is enabled and no other is running.</summary>
    public static FirstTutorial? instance;

    public bool isFirstTutorialCompelet;
    public GameObject? tutorialCanvas;
    public GameObject? bg;
    /// <summary>Step 0 overlay over the mission menu.</summary>
    public GameObject? mainMenuTutorial;
    /// <summary>Step 1 overlay over the gun shop.</summary>
    public GameObject? UpgradeGun;
    /// <summary>Step 2 overlay over the gun shop.</summary>
    public GameObject? UpgradeGun2;
    /// <summary>The step: 0 menu, 1 first shop visit, 2 second shop visit, 3 finished.</summary>
    public int index;

    private Sequence? polling;

    /// <summary>Whether this controller is polling, so a copy built by a later menu load must give way to it.</summary>
    public bool IsRunning => polling is { IsDone: false } && !IsDestroyed;

    // The menu scene builds a controller on every load; one that is already running keeps the step.
    protected override void OnEnabled()
    {
        if (instance is { } running && running != this && running.IsRunning && running.GameObject.World == GameObject.World)
        {
            GameObject.SetActive(false);
            GameObject.Destroy(GameObject);
            return;
        }
        instance = this;
        CheckingTutorialComplete();
    }

    /// <summary>Hides the overlay once "TutorialFinish" reads 1; otherwise starts polling and stays across scene loads.</summary>
    public void CheckingTutorialComplete()
    {
        isFirstTutorialCompelet = Preferences.GetInt("TutorialFinish") == 1;
        if (isFirstTutorialCompelet)
        {
            StopSequence(polling);
            GameObject.World.SceneManager.ActiveSceneChanged -= OnSceneChanged;
            tutorialCanvas?.SetActive(false);
            bg?.SetActive(false);
            GameObject.KeepAcrossScenes = false;
            return;
        }
        BeginTutorial();
        GameObject.KeepAcrossScenes = true;
        GameObject.World.SceneManager.ActiveSceneChanged -= OnSceneChanged;
        GameObject.World.SceneManager.ActiveSceneChanged += OnSceneChanged;
    }

    protected override void OnDestroyed() => GameObject.World.SceneManager.ActiveSceneChanged -= OnSceneChanged;

    // The last scene's overlay goes at once, so it never covers the next scene's controls; the next poll shows
    // the new scene's overlay, once the scene's own first frame has set it up.
    private void OnSceneChanged(string scene)
    {
        if (!isFirstTutorialCompelet && !IsDestroyed) HideOverlays();
    }

    private void HideOverlays() => Hide(mainMenuTutorial, UpgradeGun, UpgradeGun2, tutorialCanvas, bg);

    /// <summary>Starts the polling again.</summary>
    public void BeginTutorial()
    {
        StopSequence(polling);
        polling = StartSequence(StartTutorial());
    }

    public IEnumerator<Wait> StartTutorial()
    {
        while (!isFirstTutorialCompelet)
        {
            ShowStep(SceneLoader.ActiveSceneName);
            if (isFirstTutorialCompelet) yield break;
            yield return Wait.Seconds(0.15f);
        }
    }

    private void ShowStep(string scene)
    {
        if (scene == SceneNames.MainMenu && index == 0)
        {
            Show(tutorialCanvas, bg, mainMenuTutorial);
        }
        else if (scene == SceneNames.LoadingScene)
        {
            Hide(mainMenuTutorial, tutorialCanvas, bg);
        }
        else if (scene == SceneNames.UpgradeGun && index == 1)
        {
            Hide(mainMenuTutorial);
            Show(tutorialCanvas, bg, UpgradeGun);
        }
        else if (scene == SceneNames.UpgradeGun && index == 2)
        {
            Hide(mainMenuTutorial, UpgradeGun);
            Show(tutorialCanvas, bg, UpgradeGun2);
        }
        else if (index == 3)
        {
            Preferences.SetInt("TutorialFinish", 1);
            CheckingTutorialComplete();
        }
    }

    private static void Show(params GameObject?[] objects)
    {
        foreach (var o in objects) o?.SetActive(true);
    }

    private static void Hide(params GameObject?[] objects)
    {
        foreach (var o in objects) o?.SetActive(false);
    }
}
