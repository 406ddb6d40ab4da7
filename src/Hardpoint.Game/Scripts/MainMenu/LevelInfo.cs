/*
 * Binds one reusable slot to a mission record and keeps its flags, button and colours in step with
 * saved progress. MainMenu clears the three flags when it settles a page, then calls Updating_Data
 * for each mission shown and BalnkForUpcomingMission for slots left over. Selecting a slot makes
 * it the menu's toPlayLevel, moves the selected flag to it and has the menu repaint the slots. The
 * colours are read from MainMenu, so its instance must be set before a slot is painted.
 */
using System.Globalization;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Storage;
using Hardpoint.Engine.UI;

/// <summary>One mission slot of the menu page: shows a mission coloured by its state and selects it when tapped.</summary>
public class LevelInfo : Component
{
    public Level_Info? thisBtnInfo;
    public string levelName = "";
    public int levelIndex;
    public int levelReward;
    public Image? iconHolder;
    public Image? fill;
    public Image? icon;
    public Image? numberHolder;
    public Text? mission_text;
    public Text? mission_Number;
    public GameObject? bossText;
    public bool isMissionComplete;
    public bool isLocked;
    public bool thisMissionToPlay;

    private static MainMenu Menu => MainMenu.instance!;

    private Button? SlotButton => GetComponent<Button>();

    public void Updating_Data(Level_Info info)
    {
        thisBtnInfo = info;
        if (icon is not null) icon.Sprite = info.icon;
        bossText?.SetActive(info.bossTextShow);
        // Padded to three digits, so mission 7 reads 007.
        if (mission_Number is not null) mission_Number.Value = info.mission_Number.ToString("000", CultureInfo.InvariantCulture);

        // Saved completion is tested before playerIndex, so a finished mission stays tappable even
        // when its index equals playerIndex. With playerIndex 5, an unfinished mission 5 becomes
        // the one to play and an unfinished mission 6 is locked.
        if (Preferences.GetInt(Level_Info.CompletionKey(info.levelName, info.levelIndex)) == 1)
        {
            isMissionComplete = true;
            PaintFinish();
            SetInteractable(true);
        }
        else if (GlobelDataType.playerIndex == info.levelIndex)
        {
            PaintPlay();
            Menu.ShowMission(info);
            thisMissionToPlay = true;
            Menu.toPlayLevel = this;
        }
        else
        {
            PaintLock();
            isLocked = true;
            SetInteractable(false);
        }

        levelName = info.levelName;
        levelIndex = info.levelIndex;
        levelReward = info.reward;
        GameObject.SetActive(true);
    }

    /// <summary>Makes the slot an empty locked slot past the chapter's last mission; it then offers no mission to play.</summary>
    public void BalnkForUpcomingMission()
    {
        // A null record marks the slot as empty: the menu checks for it to move the selection
        // elsewhere and to refuse Play.
        thisBtnInfo = null;
        if (icon is not null) icon.Sprite = Menu.lockedMission;
        bossText?.SetActive(false);
        if (mission_Number is not null) mission_Number.Value = Menu.lockedNumber;
        PaintLock();
        isLocked = true;
        SetInteractable(false);
    }

    public void OnClickThisMission(bool value)
    {
        Menu.toPlayLevel = this;
        OnSelectingMission(value);
    }

    public void OnSelectingMission(bool value)
    {
        Menu.toPlayLevel = this;
        // Clearing the flag on all slots before setting this one keeps at most one selected; the
        // repaint comes last because it reads these flags.
        foreach (var slot in Menu.Slots()) slot.thisMissionToPlay = false;
        Menu.ShowMission(thisBtnInfo);
        thisMissionToPlay = value;
        Menu.ChaingingIconColor();
    }

    /// <summary>Selected, locked, finished and the current mission waiting to be played each have their own colours.</summary>
    public void ChangingMissionColor()
    {
        // Selection is tested first, so a finished mission picked for replay shows the play
        // colours until another slot is selected.
        if (thisMissionToPlay) PaintPlay();
        else if (isLocked)
        {
            PaintLock();
            SetInteractable(false);
        }
        else if (isMissionComplete) PaintFinish();
        else PaintUnlock();
    }

    private void PaintFinish()
    {
        var m = Menu;
        Paint(m.finishIconHolder, m.finishfill, m.finishIcon, m.finishNumberHolder, m.finishMission);
    }

    private void PaintPlay()
    {
        var m = Menu;
        Paint(m.playIconHolder, m.playfill, m.playIcon, m.playNumberHolder, m.playMission);
    }

    private void PaintUnlock()
    {
        var m = Menu;
        Paint(m.unlockIconHolder, m.unlockFill, m.unlockIcon, m.unlockNumberHolder, m.unlockMission);
    }

    private void PaintLock()
    {
        var m = Menu;
        Paint(m.lockIconHolder, m.lockfill, m.lockIcon, m.lockNumberHolder, m.lockMission);
    }

    private void Paint(Color holder, Color fillColor, Color iconColor, Color numberHolderColor, Color numberColor)
    {
        if (iconHolder is not null) iconHolder.Color = holder;
        if (fill is not null) fill.Color = fillColor;
        if (icon is not null) icon.Color = iconColor;
        if (numberHolder is not null) numberHolder.Color = numberHolderColor;
        if (mission_Number is not null) mission_Number.Color = numberColor;
    }

    private void SetInteractable(bool value)
    {
        if (SlotButton is { } button) button.Interactable = value;
    }
}
