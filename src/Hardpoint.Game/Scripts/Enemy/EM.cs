using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Time;

/// <summary>
/// The wave manager of one mission: mans every reach point of a wave at once, replaces the dead from
/// the wave's reserve, and advances the mission's step 2 s after the last soldier falls.
/// </summary>
public class EM : Component
{
    public static EM? instance;

    public List<Transform> spawnPoints = [];
    public int totalEnemyCreated;
    public List<Template>? enemy;
    public List<Transform> reachPoints = [];
    public int enemyCount;
    public int enemyKill;
    public int headCount;
    private TemplateReserve? reserve;

    protected override void OnCreated() => instance = this;

    /// <summary>Builds every soldier the mission's lists name before play, so that a wave sent later builds nothing.</summary>
    public void Prepare(IEnumerable<EnemyList> lists)
    {
        if (reserve is not null) return;
        reserve = new TemplateReserve(Transform);
        foreach (var list in lists)
            foreach (var template in list.enemy) reserve.Add(template);
    }

    public void EnemySpawning(List<Transform> _spawnPoints, List<Transform> _reachPoints, List<Template> _enemy)
    {
        spawnPoints = _spawnPoints;
        reachPoints = _reachPoints;
        enemy = _enemy;
        AssignEnemyPoint(reachPoints, spawnPoints);
    }

    public void AssignEnemyPoint(List<Transform> _reachPoints, List<Transform> _spawnPoints)
    {
        for (var i = 0; i < reachPoints.Count; i++)
        {
            var soldier = Place(enemy![i]);
            soldier.reachPoint = reachPoints[i].GameObject;
            soldier.SetDestination(reachPoints[i]);
            soldier.giveDamage = true;
            totalEnemyCreated = i;
            enemyCount++;
        }
    }

    /// <summary>Called by a dying soldier with its own reach point: sends a replacement or ends the wave.</summary>
    public void CreateNewEnemy(Transform reachPoint)
    {
        if (enemy is not null && totalEnemyCreated + 1 < enemy.Count)
        {
            var soldier = Place(enemy[totalEnemyCreated + 1]);
            soldier.reachPoint = reachPoint.GameObject;
            reachPoint.GameObject.SetActive(true);
            soldier.SetDestination(reachPoint);
            soldier.giveDamage = true;
            totalEnemyCreated++;
            enemyCount++;
        }
        else if (enemyCount <= 0)
        {
            StartSequence(WaitForNextWave());
        }
    }

    public IEnumerator<Wait> WaitForNextWave()
    {
        yield return Wait.Seconds(2f);
        LevelManager.instance!.currentLevel!.CheckingStatus();
    }

    // The last spawn point of a list of two or more is never picked: the range excludes it.
    private Enemy Place(Template template)
    {
        var spawnPoint = spawnPoints[GameRandom.Shared.Range(0, spawnPoints.Count - 1)];
        var built = reserve?.Take(template, spawnPoint) ?? template.Instantiate(spawnPoint);
        var soldier = built.GetComponent<Enemy>()!;
        var objective = LevelManager.instance!.currentLevel!.levelObjective;
        soldier.health = soldier.isThisBoss ? objective.bossHealth : objective.enemyHealth;
        soldier.enemyGun!.shootDamage = objective.enemyDamage;
        return soldier;
    }
}
