using System.Numerics;
using Hardpoint.Content.Levels.Themes;
using Hardpoint.Engine.Navigation;
using Hardpoint.Engine.Physics;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Content.Levels;

internal sealed partial class LevelBuilder
{
    // A checkpoint's volume is small, so the running soldier stops close behind its cover.
    private static readonly Vector3 CheckPointVolume = new(0.4f, 2.4f, 0.4f);
    private static readonly Vector3 ReachPointVolume = new(0.8f, 2.4f, 0.8f);

    /// <summary>
    /// The gap between a checkpoint and the near face of its cover: wide enough that a body leaving the point
    /// sideways clears the cover, whatever its depth.
    /// </summary>
    public const float PlayerCoverGap = 0.4f;

    /// <summary>How far behind the middle of its own cover a soldier's reach point is.</summary>
    public const float EnemyCoverAhead = 1.0f;

    /// <summary>A point soldiers or the player appear at, facing a heading.</summary>
    public Transform SpawnPoint(string name, Vector3 position, float heading)
    {
        var point = Group(name, Points, position, heading);
        return point;
    }

    /// <summary>A soldier's destination: a trigger volume on the rays' ignored layer, off until the wave manager sends someone.</summary>
    public Transform ReachPoint(string name, Vector3 position)
    {
        var point = Group(name, Points, position);
        point.GameObject.Layer = Layers.IgnoreRays;
        var volume = point.GameObject.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = ReachPointVolume;
        volume.Center = new Vector3(0, ReachPointVolume.Y / 2, 0);
        point.GameObject.AddComponent<EnemyReachpoint>();
        point.GameObject.SetActive(false);
        return point;
    }

    /// <summary>A cover position on the player's route, turning the player toward a spot when it arrives.</summary>
    public Transform CheckPoint(string name, Vector3 position, Vector3 faceToward, CoverPose pose, int next = 0)
    {
        var point = Group(name, Points, position);
        point.GameObject.Layer = Layers.IgnoreRays;
        var volume = point.GameObject.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = CheckPointVolume;
        volume.Center = new Vector3(0, CheckPointVolume.Y / 2, 0);
        var check = point.GameObject.AddComponent<global::CheckPoint>();
        var frameHeading = PlayerFrame is null ? 0 : PlayerFrame.EulerAngles.Y;
        check.playerRotation = Wrap(HeadingTo(position, faceToward) - frameHeading);
        check.zoomCoverDirection = pose.ZoomDirection;
        check.zoomCoverHeight = pose.ZoomHeight;
        check.idleCoverDirection = pose.IdleDirection;
        check.idleCoverHeight = pose.IdleHeight;
        check.nextCheckPointindex = next;
        return point;
    }

    /// <summary>
    /// A checkpoint with its low cover ahead of it, facing a spot among the enemies. The cover may be shifted
    /// along its own line (positive to the player's right), so a route that leaves sideways clears its end.
    /// </summary>
    public Transform PlayerPost(string name, Vector3 position, Vector3 foe, CoverKind cover, float length = 2.6f, float shift = 0, CoverPose? pose = null, int next = 0)
    {
        var point = CheckPoint(name, position, foe, pose ?? CoverPose.Low, next);
        var heading = HeadingTo(position, foe);
        var ahead = PlayerCoverGap + CoverLibrary.Depth(cover) / 2;
        this.LowCover(cover, position + Ahead(heading) * ahead + RightOf(heading) * shift, heading, length);
        return point;
    }

    /// <summary>A soldier's reach point with its own low cover between it and the player's cover point.</summary>
    public Transform EnemyPost(string name, Vector3 position, Vector3 foe, CoverKind cover, float length = 2.2f)
    {
        var point = ReachPoint(name, position);
        var heading = HeadingTo(position, foe);
        this.LowCover(cover, position + Ahead(heading) * EnemyCoverAhead, heading, length);
        return point;
    }

    public static NewSpawn Spawns(params Transform[] points) => new() { spawnPoints = [.. points] };

    public static NewReach Reaches(params Transform[] points) => new() { reachPoints = [.. points] };

    /// <summary>Soldier templates in order of entry: riflemen, then the bosses, looked up now.</summary>
    public static EnemyList Soldiers(int riflemen, int bosses = 0)
    {
        var list = new EnemyList();
        var rifleman = LevelTemplates.Need("Soldiers/Rifleman");
        for (var i = 0; i < riflemen; i++) list.enemy.Add(rifleman);
        if (bosses > 0)
        {
            var boss = LevelTemplates.Need("Soldiers/Boss");
            for (var i = 0; i < bosses; i++) list.enemy.Add(boss);
        }
        return list;
    }

    /// <summary>The mission's wave manager: an inactive child that the first step switches on.</summary>
    public GameObject WaveManager()
    {
        var manager = new GameObject("EM", Root.Transform);
        manager.AddComponent<EM>();
        manager.SetActive(false);
        return manager;
    }

    /// <summary>
    /// Lays the player's way between its points through corners, where a straight run would cut through cover:
    /// the spots in order, from the player's spawn through each checkpoint and corner.
    /// </summary>
    public void PlayerRoute(params Vector3[] spots) => playerRoute = spots;

    /// <summary>
    /// With a player route laid, the level's waypoint graph: the route as a chain, and every spawn point joined
    /// straight to every reach point, so soldiers still run the direct way they would without a graph.
    /// </summary>
    public void Navigation(LevelObjective objective)
    {
        if (playerRoute is null) return;
        var graph = Root.AddComponent<NavGraph>();
        var previous = -1;
        foreach (var spot in playerRoute)
        {
            var node = graph.AddNode(spot);
            if (previous >= 0) graph.Connect(previous, node);
            previous = node;
        }
        var reaches = objective.ReachPoints.SelectMany(r => r.reachPoints).Distinct().Select(r => graph.AddNode(Local(r))).ToList();
        foreach (var spawn in objective.SpawnPoints.SelectMany(s => s.spawnPoints).Distinct())
        {
            var node = graph.AddNode(Local(spawn));
            foreach (var reach in reaches) graph.Connect(node, reach);
        }
    }

    private Vector3[]? playerRoute;

    private Vector3 Local(Transform point) => Root.Transform.InverseTransformPoint(point.Position);

    private static float Wrap(float degrees)
    {
        var d = degrees % 360f;
        if (d > 180) d -= 360;
        if (d <= -180) d += 360;
        return d;
    }
}
