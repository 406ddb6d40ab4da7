using System.Globalization;
using Hardpoint.Engine.Device;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Storage;
using Hardpoint.Engine.Time;
using Hardpoint.Engine.Tweening;
using Hardpoint.Engine.UI;

/// <summary>
/// The mission menu: the current chapter's missions on pages of four slots, the selected mission's
/// description and reward, paging, settings and play.
/// </summary>
public class MainMenu : Component
{
    public static MainMenu? instance;

    public List<LevelSet> levelsInfo = [];
    public LevelInfo? toPlayLevel;
    public List<GameObject> levelObject = [];

    public Color lockIconHolder, lockfill, lockIcon, lockNumberHolder, lockMission;
    public Color playIconHolder, playfill, playIcon, playNumberHolder, playMission;
    public Color finishIconHolder, finishfill, finishIcon, finishNumberHolder, finishMission;
    public Color unlockIconHolder, unlockFill, unlockIcon, unlockNumberHolder, unlockMission;

    public GameObject? areaName;
    public Image? chapterImage;
    public GameObject? descriptionMission;
    public Text? Reward;
    public int pageValue;
    public int levelValue;
    public Button? c1;
    public Button? c2;
    public int levelObjectIndex;
    public Sprite? lockedMission;
    public string lockedNumber = "";
    public int level_Value;
    public GameObject? settingPanel;

    protected override void OnCreated()
    {
        instance = this;
        if (Preferences.GetInt("Consent", 0) == 0) SceneLoader.Load(SceneNames.CCPA);
    }

    protected override void OnEnabled() => UpdatingData();

    protected override void OnFirstFrame()
    {
        Log.Write("PlayerIndex " + GlobelDataType.playerIndex.ToString(CultureInfo.InvariantCulture));
        StartSequence(PopRippleAfterHalfASecond());
    }

    private IEnumerator<Wait> PopRippleAfterHalfASecond()
    {
        yield return Wait.Seconds(0.5f);
        StartScaling();
    }

    /// <summary>Shows every chapter not yet finished (the last one wins), on the page of the furthest unlocked mission.</summary>
    public void UpdatingData()
    {
        for (var i = 0; i < levelsInfo.Count; i++)
        {
            var chapter = levelsInfo[i];
            if (Preferences.GetInt(chapter.CompletionKey) != 0) continue;
            if (chapterImage is not null) chapterImage.Sprite = chapter.chapterEnemyImage;
            Type(areaName, chapter.numberShowWithName.ToString(CultureInfo.InvariantCulture) + "_" + chapter.name);
            pageValue = GlobelDataType.playerIndex / 4;
            level_Value = i;
            pageSettling();
        }
        UpDownButtonActivation();
    }

    /// <summary>Fills the slots from the slot cursor on with the missions of page <see cref="pageValue"/>.</summary>
    public void pageSettling()
    {
        foreach (var slot in Slots())
        {
            slot.isMissionComplete = false;
            slot.isLocked = false;
            slot.thisMissionToPlay = false;
        }
        var missions = levelsInfo[level_Value].levelData;
        for (var k = 4 * pageValue; k >= 0 && k < missions.Count && levelObjectIndex < levelObject.Count; k++, levelObjectIndex++)
            SlotAt(levelObjectIndex)?.Updating_Data(missions[k]);
        PlacingInRemainingLevelObject();
    }

    public void PlacingInRemainingLevelObject()
    {
        for (; levelObjectIndex < levelObject.Count; levelObjectIndex++)
            SlotAt(levelObjectIndex)?.BalnkForUpcomingMission();
        MissionSeletion();
    }

    public void MissionSeletion()
    {
        if (toPlayLevel is null) SlotAt(0)?.OnClickThisMission(true);
        // A selected slot paged to empty would leave Play with nothing to start: the nearest mission shown takes over.
        if (toPlayLevel is { thisBtnInfo: null }) Slots().LastOrDefault(s => s.thisBtnInfo is not null)?.OnClickThisMission(true);
    }

    /// <summary>Next page up to the furthest unlocked mission's page; previous page down to page 0.</summary>
    public void UpDownButtonActivation()
    {
        if (c1 is not null) c1.Interactable = pageValue != GlobelDataType.playerIndex / 4;
        if (c2 is not null) c2.Interactable = pageValue != 0;
    }

    public void OnIncreasiningPage() => TurnPage(c1, +1);

    public void OnDecreasinPage() => TurnPage(c2, -1);

    private void TurnPage(Button? pageButton, int step)
    {
        // Called from code as well as by the button: a switched-off button means there is no such page.
        if (pageButton is { Interactable: false }) return;
        OnCLickAnyBtn();
        levelObjectIndex = 0;
        pageValue += step;
        UpDownButtonActivation();
        pageSettling();
    }

    public void ChaingingIconColor()
    {
        foreach (var slot in Slots()) slot.ChangingMissionColor();
    }

    public void StartScaling() => ScalingMissionIcon(0);

    public void ScalingMissionIcon(int value)
    {
        if (value < 0 || value >= levelObject.Count) return;
        levelObject[value].Transform.TweenScale(1f, 0.2f).SetEase(Ease.Linear).OnComplete(() =>
        {
            ScalingMissionIcon(value + 1);
            ReverseScaling(value);
        });
    }

    public void ReverseScaling(int val)
    {
        if (val < 0 || val >= levelObject.Count) return;
        levelObject[val].Transform.TweenScale(0.8f, 0.2f).SetEase(Ease.Linear);
    }

    public void OnClickSettingBtn()
    {
        OnCLickAnyBtn();
        if (settingPanel is null) return;
        settingPanel.SetActive(true);
        settingPanel.Transform.TweenScale(1f, 0.5f);
    }

    /// <summary>Stores the selected slot's mission and goes through the loading screen to the gun shop.</summary>
    public void ClickOnPlayBtn()
    {
        OnCLickAnyBtn();
        var slot = toPlayLevel;
        if (slot?.thisBtnInfo is null)
        {
            Log.Write("Play pressed with no mission to start; staying in the menu.");
            return;
        }
        GlobelDataType.levelName = slot.levelName;
        GlobelDataType.levelIndex = slot.levelIndex;
        GlobelDataType.levelReward = slot.levelReward;
        GlobelDataType.sceneName = SceneNames.UpgradeGun;
        AdRequests.ShowInterstitial();
        SceneLoader.Load(SceneNames.LoadingScene);
    }

    public void OnCLickAnyBtn() => MenuSound.Click();

    /// <summary>Types a mission's description and shows its reward; an empty slot clears both.</summary>
    public void ShowMission(Level_Info? info)
    {
        Type(descriptionMission, info?.description ?? "");
        if (Reward is not null) Reward.Value = info?.reward.ToString(CultureInfo.InvariantCulture) ?? "";
    }

    private static void Type(GameObject? label, string text) => label?.GetComponent<TypeWriterObjective>()?.StartTyping(text);

    private LevelInfo? SlotAt(int index) =>
        index >= 0 && index < levelObject.Count ? levelObject[index].GetComponent<LevelInfo>() : null;

    /// <summary>The slots' mission components, in slot order.</summary>
    public IEnumerable<LevelInfo> Slots()
    {
        foreach (var slot in levelObject)
            if (slot.GetComponent<LevelInfo>() is { } info) yield return info;
    }
}
