/*
 * Turns the mission index in GlobelDataType into a running mission: creation publishes the
 * instance and calls LevelChecking, which repeats the current step of a mission with that index or
 * builds a new one from its template.
 */
using Hardpoint.Engine.Device;
using Hardpoint.Engine.Scene;

/// <summary>Loads the template of the chosen mission and keeps its controller as the running mission.</summary>
public class LevelManager : Component
{
    public static LevelManager? instance;

    public int maxLevel = 4;
    public Level? currentLevel;

    protected override void OnCreated()
    {
        instance = this;
        LevelChecking();
    }

    public void LevelChecking()
    {
        if (currentLevel is not null && currentLevel.levelIndex == GlobelDataType.levelIndex)
            currentLevel.DescideAboutLevel();
        else
            GenerateLevel(GlobelDataType.levelIndex);
    }

    public void GenerateLevel(int level) => GenerateLevel("Level" + level);

    public void GenerateLevel(string level)
    {
        if (currentLevel is not null) GameObject.Destroy(currentLevel.GameObject);
        // Cleared before loading, so a missing template leaves no mission instead of a reference
        // to the destroyed one.
        currentLevel = null;
        var template = Resources.Load("Levels/" + level);
        if (template is null)
        {
            Log.Write($"No level template at Levels/{level}; the scene runs without a mission.");
            return;
        }
        var created = template.Instantiate();
        currentLevel = created.GetComponent<Level>();
        created.SetActive(true);
    }

    /// <summary>
    /// Without a mission, each read builds a new objective, so changes made to it are not kept.
    /// </summary>
    public LevelObjective getLevelObjective => currentLevel?.levelObjective ?? new LevelObjective();

    public void ShowLevelObjective() { }
}
