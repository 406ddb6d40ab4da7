using Hardpoint.Engine.Scene;

/// <summary>Base of the mission controllers: a step machine driven by the wave manager.</summary>
public abstract class Level : Component
{
    public int levelIndex;
    public GameObject? EM;
    public LevelObjective levelObjective = new();

    /// <summary>Performs the action of the current step.</summary>
    public abstract void DescideAboutLevel();

    /// <summary>Advances to the next step.</summary>
    public abstract void CheckingStatus();

    /// <summary>Jumps to the given step.</summary>
    public abstract void CheckingStatus(int value);

    /// <summary>Jumps to the victory step.</summary>
    public abstract void TaskComplete();

    /// <summary>Reports a won mission to the HUD, which opens the win panel a moment later.</summary>
    public virtual void OnTaskComplete(int _killCount, int _headCount, int _reward)
    {
        var hud = GamePlayUI.instance;
        hud?.StartSequence(hud.ShowWinPanal(_killCount, _headCount, _reward));
    }

    /// <summary>The wave manager of this mission.</summary>
    public EM WaveManager => EM!.GetComponent<EM>()!;
}
