using Hardpoint.Engine.Scene;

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
