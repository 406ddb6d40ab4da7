using System.Globalization;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.UI;

/// <summary>A mission's tuning and its wave lists; the controller chooses per wave which entries to combine.</summary>
public class LevelObjective
{
    public int totalEnemy;
    public int bossHealth;
    public int enemyHealth;
    public int enemyDamage;
    public List<EnemyList> enemyList = [];
    public List<NewSpawn> SpawnPoints = [];
    public List<NewReach> ReachPoints = [];
}

/// <summary>Soldier templates of one wave slot, in the order in which they enter play.</summary>
public class EnemyList
{
    public List<Template> enemy = [];
}

/// <summary>Points at which the soldiers of one wave slot appear.</summary>
public class NewSpawn
{
    public List<Transform> spawnPoints = [];
}

/// <summary>Points, each with a reach-point trigger, to which the soldiers of one wave slot run.</summary>
public class NewReach
{
    public List<Transform> reachPoints = [];
}

/// <summary>One chapter of the mission menu and its missions in order; page p shows missions 4p to 4p + 3.</summary>
public class LevelSet
{
    public string name = "";
    public int numberShowWithName;
    public int setIndex;
    public int totalNumberOfChapter;
    public Sprite? chapterEnemyImage;
    public List<Level_Info> levelData = [];

    /// <summary>The store key that marks the chapter finished: its name followed by its set index.</summary>
    public string CompletionKey => name + setIndex.ToString(CultureInfo.InvariantCulture);
}

/// <summary>One mission as the menu shows and starts it.</summary>
public class Level_Info
{
    public string levelName = "";
    public int levelIndex;
    public string description = "";
    public int reward;
    public Sprite? icon;
    public int mission_Number;
    public bool isLocked;
    public bool isLevelComplete;
    public bool bossTextShow;

    /// <summary>The store key that marks a mission finished: its name followed by its index in decimal.</summary>
    public static string CompletionKey(string levelName, int levelIndex) =>
        levelName + levelIndex.ToString(CultureInfo.InvariantCulture);
}
