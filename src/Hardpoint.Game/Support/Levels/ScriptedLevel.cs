using System.Numerics;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Time;

/// <summary>
/// The step machine every mission controller shares: the step contract, the first-frame step, and the
/// actions a controller's own step table combines.
/// </summary>
public abstract class ScriptedLevel : Level
{
    public int victoryCase;
    public int stepCount;
    public Template? player;
    /// <summary>Seconds the player may stand exposed before the soldiers' shots start to land.</summary>
    public float playerToTakeDamage;

    protected override void OnEnabled() => RetrivingData();

    protected override void OnFirstFrame() => DescideAboutLevel();

    /// <summary>Clears what an earlier enable left behind.</summary>
    public abstract void RetrivingData();

    public override void CheckingStatus()
    {
        stepCount++;
        DescideAboutLevel();
    }

    public override void CheckingStatus(int value)
    {
        stepCount = value;
        DescideAboutLevel();
    }

    public override void TaskComplete()
    {
        stepCount = victoryCase;
        DescideAboutLevel();
    }

    /// <summary>
    /// Step 0 of every mission: kill counter, exposure time, the first waves, the wave manager, then the
    /// player, sent running to the first cover point.
    /// </summary>
    protected void OpenMission(Func<Player> spawnPlayer, Transform firstCheckPoint, params (int Spawn, int Reach, int Enemy)[] waves)
    {
        WaveManager.Prepare(levelObjective.enemyList);
        ShowKillCounter();
        SetExposureTime(playerToTakeDamage);
        foreach (var (spawn, reach, enemy) in waves) SendWave(spawn, reach, enemy);
        ActivateWaveManager();
        spawnPlayer();
        SendPlayerTo(firstCheckPoint);
    }

    /// <summary>A middle step: the next waves, then the player may move again, on to a new cover point if given.</summary>
    protected void NextWaves(Transform? moveOnTo, params (int Spawn, int Reach, int Enemy)[] waves)
    {
        foreach (var (spawn, reach, enemy) in waves) SendWave(spawn, reach, enemy);
        ReleasePlayer();
        if (moveOnTo is not null) SendPlayerTo(moveOnTo);
    }

    /// <summary>Kill counter: kills so far, then "/", then the mission's total.</summary>
    protected void ShowKillCounter() =>
        GamePlayUI.instance!.totaltoKill!.Value = WaveManager.enemyKill + "/" + levelObjective.totalEnemy;

    protected void SetExposureTime(float playerToTakeDamage) =>
        GamePlayUI.instance!.dangerImage!.GetComponent<WaitForDamageFiller>()!.waitingPlayertoTakeDamage = playerToTakeDamage;

    /// <summary>Hands wave (s, r, e) to the wave manager.</summary>
    protected void SendWave(int spawnList, int reachList, int enemyList) =>
        WaveManager.EnemySpawning(
            levelObjective.SpawnPoints[spawnList].spawnPoints,
            levelObjective.ReachPoints[reachList].reachPoints,
            levelObjective.enemyList[enemyList].enemy);

    protected void ActivateWaveManager() => EM!.SetActive(true);

    /// <summary>Creates the player at a point's world position, unrotated and without a parent.</summary>
    protected Player SpawnPlayerAt(Template player, Transform point) =>
        Enlist(player.Instantiate(point.Position, Quaternion.Identity));

    /// <summary>Creates the player as a child of a point, with the template's own local placement.</summary>
    protected Player SpawnPlayerUnder(Template player, Transform point) => Enlist(player.Instantiate(point));

    /// <summary>Resumes the player's agent after a checkpoint stopped it.</summary>
    protected static void ReleasePlayer() => CurrentPlayer.agent!.IsStopped = false;

    protected static void SendPlayerTo(Transform checkPoint) => CurrentPlayer.SetDestination(checkPoint);

    protected void ReportVictory() =>
        OnTaskComplete(WaveManager.enemyKill, WaveManager.headCount, GlobelDataType.levelReward);

    /// <summary>Wins the mission as soon as the turret is destroyed, checking every 0.01 s of game time.</summary>
    protected IEnumerator<Wait> WaitForTurrentDestory(GameObject turrent)
    {
        while (!turrent.GetComponent<TurrentScript>()!.isDead)
            yield return Wait.Seconds(0.01f);
        ReportVictory();
    }

    /// <summary>Removes a player left under the spawn point by an earlier enable, and empties the checkpoints' lists.</summary>
    protected static void ClearPoints(Transform playerSpawnPoint, params Transform?[] checkPoints)
    {
        if (playerSpawnPoint.ChildCount > 0) GameObject.Destroy(playerSpawnPoint.GetChild(0).GameObject);
        foreach (var point in checkPoints)
            point?.GameObject.GetComponent<CheckPoint>()?.enemy.Clear();
    }

    private static Player CurrentPlayer => ReferenceManager.Instance!.player!.GetComponent<Player>()!;

    private static Player Enlist(GameObject spawned)
    {
        ReferenceManager.Instance!.player = spawned;
        var player = spawned.GetComponent<Player>()!;
        player.painFadeObj = GamePlayUI.instance!.painObject;
        spawned.SetActive(true);
        return player;
    }
}
