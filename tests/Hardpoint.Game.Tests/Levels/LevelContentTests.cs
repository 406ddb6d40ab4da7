/*
 * Loads the level templates and tests their data and geometry without playing the missions
 * through. Table restates, mission by mission, which spawn, reach and enemy lists a controller
 * combines, and the tests hold the templates against it, so a change to a controller's steps needs
 * the same change there. Data tests read an inactive instance; geometry tests use Activated, which
 * puts the level's colliders in the world while its controller is held back. Sight lines are
 * checked with raycasts, and routes by walking a NavAgent and casting rays along its trail.
 */
using System.Numerics;
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Navigation;
using Hardpoint.Engine.Physics;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Game.Tests.Levels;

/// <summary>
/// Checks the ten mission templates against what their controllers hand to the wave manager and against the
/// places the player and the soldiers stand in.
/// </summary>
public class LevelContentTests
{
    /// <summary>
    /// Head, chest and crouch heights are added to a soldier's reach point, and the eye height to
    /// the player's cover point.
    /// </summary>
    private const float HeadHeight = 1.65f;
    private const float ChestHeight = 1.3f;
    private const float CrouchHeight = 0.6f;
    private const float EyeHeight = 1.6f;
    private const float BodyRadius = 0.3f;
    /// <summary>
    /// The next run starts from the last trail point at least this far from the checkpoint's
    /// centre.
    /// </summary>
    private const float StopShort = 0.5f;

    public static TheoryData<int> Missions => new(Enumerable.Range(0, 10));

    /// <summary>
    /// The numbers are indices into the objective's SpawnPoints, ReachPoints and enemyList. Wave(1,
    /// 2, 3) sends soldiers of enemy list 3 from spawn list 1 to reach list 2.
    /// </summary>
    private readonly record struct Wave(int Spawn, int Reach, int Enemy);

    /// <summary>One step of a controller: where the player fights it from and the waves it hands over, in order.</summary>
    private sealed record Step(string CheckPoint, params Wave[] Waves);

    /// <summary>
    /// PlayerPoint names a field of the level's controller. PlayerUnparented decides whether that
    /// point's own rotation counts towards the player's heading, and Turret adds one to the
    /// expected kill total.
    /// </summary>
    private sealed record Mission(string PlayerPoint, bool PlayerUnparented, bool Turret, params Step[] Steps);

    // The controllers' step tables: which lists each step combines and which checkpoint the player holds meanwhile.
    private static readonly Mission[] Table =
    [
        new("spawnPoint", true, false, new Step("checkPoint", new Wave(0, 0, 0))),
        new("playerSpawnPoint", false, false, new Step("checkPoint", new Wave(0, 0, 0)), new Step("checkPoint1", new Wave(0, 1, 1))),
        new("playerSpawnPoint", false, false, new Step("checkPoint", new Wave(0, 0, 0)), new Step("checkPoint1", new Wave(1, 1, 1))),
        new("playerSpawnPoint", false, false, new Step("checkPoint", new Wave(0, 0, 0)), new Step("checkPoint1", new Wave(1, 1, 1))),
        new("playerSpawnPoint", false, false,
            new Step("checkPoint", new Wave(0, 0, 0), new Wave(1, 2, 2)), new Step("checkPoint", new Wave(0, 1, 1), new Wave(1, 2, 3))),
        new("spawnPoint", true, true, new Step("checkPoint", new Wave(0, 0, 0))),
        new("playerSpawnPoint", false, false,
            new Step("checkPoint", new Wave(0, 0, 0), new Wave(1, 2, 2)), new Step("checkPoint", new Wave(0, 1, 1), new Wave(1, 2, 3))),
        new("playerSpawnPoint", false, false, new Step("checkPoint", new Wave(0, 0, 0)), new Step("checkPoint1", new Wave(1, 1, 1))),
        new("playerSpawnPoint", false, false,
            new Step("checkPoint", new Wave(0, 0, 0), new Wave(0, 1, 2)), new Step("checkPoint1", new Wave(0, 1, 1))),
        new("playerSpawnPoint", false, true, new Step("checkPoint", new Wave(0, 0, 0)), new Step("checkPoint", new Wave(0, 0, 1))),
    ];

    [Theory]
    [MemberData(nameof(Missions))]
    public void Each_step_hands_over_lists_that_exist_and_can_man_every_point(int n)
    {
        using var host = Host();
        var template = Resources.Load("Levels/Level" + n)!;
        var root = template.Instantiate();
        var level = root.GetComponent<ScriptedLevel>()!;
        var objective = level.levelObjective;

        // The template must come out inactive, so that creating it does not start the mission.
        Assert.False(root.ActiveSelf);
        Assert.Equal(n, level.levelIndex);
        // The controller's class carries the same name as its template, Level0 to Level9.
        Assert.Equal("Level" + n, level.GetType().Name);
        Assert.False(level.EM!.ActiveSelf);
        Assert.NotNull(level.EM.GetComponent<EM>());
        Assert.Same(Resources.Load("Player"), Field<Template>(level, "player"));
        Assert.NotNull(Field<Transform>(level, Table[n].PlayerPoint));
        Assert.All(CheckPointFields(n), name => Assert.NotNull(Field<Transform>(level, name)));
        Assert.Equal(0, level.stepCount);
        Assert.Equal(Table[n].Steps.Length, level.victoryCase);
        foreach (var wave in Table[n].Steps.SelectMany(s => s.Waves))
        {
            // The range checks come before the indexing below, so a wrong index fails with its
            // value and limits instead of an exception.
            Assert.InRange(wave.Spawn, 0, objective.SpawnPoints.Count - 1);
            Assert.InRange(wave.Reach, 0, objective.ReachPoints.Count - 1);
            Assert.InRange(wave.Enemy, 0, objective.enemyList.Count - 1);
            var spawns = objective.SpawnPoints[wave.Spawn].spawnPoints;
            var reaches = objective.ReachPoints[wave.Reach].reachPoints;
            var soldiers = objective.enemyList[wave.Enemy].enemy;
            Assert.NotEmpty(spawns);
            // Of two spawn points the second is never picked; a list is one point, or three with a spare.
            Assert.NotEqual(2, spawns.Count);
            Assert.NotEmpty(reaches);
            // A point listed twice would send two soldiers to the same place.
            Assert.Equal(reaches.Count, reaches.Distinct().Count());
            // A list opens with one soldier for each reach point, so a shorter enemy list would
            // leave points empty.
            Assert.True(soldiers.Count >= reaches.Count, $"Level{n}: enemy list {wave.Enemy} has {soldiers.Count} soldiers for the {reaches.Count} points of reach list {wave.Reach}.");
            Assert.All(soldiers, Assert.NotNull);
        }
    }

    [Theory]
    [MemberData(nameof(Missions))]
    public void The_kill_counter_total_counts_every_soldier_and_turret_that_enters_play(int n)
    {
        using var host = Host();
        var level = Instantiate(n);
        var objective = level.levelObjective;
        // Only some controllers have this field. A missing field gives null here, which the table
        // must confirm by listing no turret.
        var turret = level.GetType().GetField("turrent")?.GetValue(level) as GameObject;

        Assert.Equal(Table[n].Turret, turret is not null);
        if (turret is not null) Assert.NotNull(turret.GetComponent<TurrentScript>());
        Assert.Equal(SoldiersEntering(n, objective) + (Table[n].Turret ? 1 : 0), objective.totalEnemy);
    }

    [Fact]
    public void Every_mission_is_harder_than_the_one_before()
    {
        using var host = Host();
        var missions = Enumerable.Range(0, 10).Select(Instantiate).ToList();
        var objectives = missions.Select(m => m.levelObjective).ToList();
        var exposure = missions.Select(m => Field<float>(m, "playerToTakeDamage")).ToList();
        var soldiers = Enumerable.Range(0, 10).Select(n => SoldiersEntering(n, objectives[n])).ToList();

        for (var i = 1; i < 10; i++)
        {
            Assert.True(soldiers[i] > soldiers[i - 1], $"Level{i} brings {soldiers[i]} soldiers, Level{i - 1} {soldiers[i - 1]}.");
            Assert.True(objectives[i].enemyHealth > objectives[i - 1].enemyHealth, $"Level{i} enemy health");
            // Damage may stay level between neighbours, unlike the other values, so the check
            // after the loop demands that it rises over the whole campaign.
            Assert.True(objectives[i].enemyDamage >= objectives[i - 1].enemyDamage, $"Level{i} enemy damage");
            Assert.True(objectives[i].bossHealth > objectives[i - 1].bossHealth, $"Level{i} boss health");
            Assert.True(exposure[i] < exposure[i - 1], $"Level{i} exposure time");
        }
        Assert.True(objectives[9].enemyDamage > objectives[0].enemyDamage);
    }

    [Theory]
    [MemberData(nameof(Missions))]
    public void Checkpoints_reach_points_and_sensors_are_triggers_on_the_layer_rays_skip(int n)
    {
        using var host = Host();
        var root = Instantiate(n).GameObject;
        // Passing true includes inactive objects, so volumes that are switched on later are
        // checked too.
        var volumes = root.GetComponentsInChildren<CheckPoint>(true).Select(c => c.GameObject)
            .Concat(root.GetComponentsInChildren<EnemyReachpoint>(true).Select(r => r.GameObject))
            .Concat(root.GetComponentsInChildren<EnemyLookAt>(true).Select(s => s.GameObject))
            .ToList();

        Assert.NotEmpty(volumes);
        Assert.All(volumes, o =>
        {
            Assert.Equal(Layers.IgnoreRays, o.Layer);
            var collider = o.GetComponent<Collider>();
            // The pattern also fails for a missing collider, so both faults give the same message.
            Assert.True(collider is { IsTrigger: true }, $"{o.Name} has no trigger volume");
        });
        Assert.All(root.GetComponentsInChildren<CheckPoint>(true), c => Assert.True(c.GameObject.ActiveSelf, $"{c.Name} is not armed"));
    }

    [Theory]
    [MemberData(nameof(Missions))]
    public void From_each_cover_point_the_player_sees_the_soldiers_stand_up_but_not_crouch(int n)
    {
        using var host = Host();
        var level = Activated(n);
        foreach (var step in Table[n].Steps)
        {
            var cover = Field<Transform>(level, step.CheckPoint)!;
            var heading = PlayerHeadingAt(n, level, cover);
            // The eye sits 1.5 m behind the cover point, against the heading. For heading 0, which
            // looks along -Z, the offset is (0, 1.6, 1.5).
            var eye = cover.Position + new Vector3(0, EyeHeight, 0) - Ahead(heading) * 1.5f;
            foreach (var post in step.Waves.SelectMany(w => level.levelObjective.ReachPoints[w.Reach].reachPoints))
            {
                var where = $"Level{n}: {post.GameObject.Name} from {cover.GameObject.Name}";
                var distance = Flat(post.Position - cover.Position).Length();
                Assert.InRange(distance, 15f, 40f);
                // Wrapping keeps the difference small across north: a post at 10 degrees and a
                // heading of 350 differ by -340, which becomes 20.
                var bearing = Wrap(Heading(post.Position - cover.Position) - heading);
                Assert.True(MathF.Abs(bearing) <= 50, $"{where} lies {bearing:0}° off the heading.");
                foreach (var height in new[] { HeadHeight, ChestHeight })
                {
                    var target = post.Position + new Vector3(0, height, 0);
                    Assert.True(Clear(eye, target, out var blocker), $"{where}: the line to {height} m is blocked by {blocker}.");
                }
                var crouched = post.Position + new Vector3(0, CrouchHeight, 0);
                Assert.False(Clear(eye, crouched, out _), $"{where}: a crouching soldier is in plain sight.");
                // Being hidden is not enough: the blocking hit must lie within 2.5 m of the post,
                // so the cover is the soldier's own and not a wall near the player.
                Assert.True(HitNear(eye, crouched, post.Position, 2.5f, out var hider), $"{where}: the crouching soldier is hidden by {hider}, not his own cover.");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Missions))]
    public void Nobody_runs_into_anything_on_the_way_to_their_place(int n)
    {
        using var host = Host();
        var level = Activated(n);
        var objective = level.levelObjective;
        var mission = Table[n];
        var checkPoints = level.GameObject.GetComponentsInChildren<CheckPoint>(true).Select(c => c.Transform).ToList();

        // A checkpoint switches itself off once reached, so only the ones still ahead can stop the player.
        var from = Field<Transform>(level, mission.PlayerPoint)!.Position;
        // Distinct merges steps fought from the same checkpoint, as in missions 4, 6 and 9,
        // because the player does not run between them.
        foreach (var goal in mission.Steps.Select(s => Field<Transform>(level, s.CheckPoint)!).Distinct())
        {
            var trail = Walk(host, from, goal.Position);
            AssertUnobstructed(trail, $"Level{n}: the player's run to {goal.GameObject.Name}");
            // The goal is removed before the crossing check, since the run is meant to end there.
            // It also stays out of the list for later runs.
            checkPoints.Remove(goal);
            foreach (var other in checkPoints)
                Assert.True(trail.Min(p => Flat(p - other.Position).Length()) > 0.8f, $"Level{n}: the run to {goal.GameObject.Name} crosses {other.GameObject.Name}.");
            // The volume stops the player a little short of the point's centre; the next run starts there.
            from = trail.Last(p => Flat(p - goal.Position).Length() >= StopShort);
        }

        foreach (var (spawn, reach) in SoldierRuns(mission, objective))
            AssertUnobstructed(Walk(host, spawn.Position, reach.Position), $"Level{n}: a soldier's run from {spawn.GameObject.Name} to {reach.GameObject.Name}");
    }

    /// <summary>
    /// Missions 5 and 9 are the rows of Table with a turret.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(9)]
    public void The_turret_wakes_on_the_players_run_and_can_be_shot_from_where_the_player_fights_it(int n)
    {
        using var host = Host();
        var level = Activated(n);
        var turret = (GameObject)level.GetType().GetField("turrent")!.GetValue(level)!;
        var zone = turret.GetComponent<SphereCollider>()!;
        var (min, max) = zone.Bounds;
        var centre = (min + max) / 2;
        // The bounds of a sphere are as wide as its diameter, so half the X extent gives the
        // radius in world units: from 4 to 24 it is 10.
        var radius = (max.X - min.X) / 2;
        var start = Field<Transform>(level, Table[n].PlayerPoint)!.Position;
        var cover = Field<Transform>(level, Table[n].Steps[^1].CheckPoint)!;

        // Both points are raised by 1 m to about body height, and a 1 m margin keeps the result
        // from hanging on the zone's very edge. Starting outside and ending inside means the run
        // crosses into the zone.
        Assert.True(Vector3.Distance(start + Vector3.UnitY, centre) > radius + 1, $"Level{n}: the player starts inside the turret's zone.");
        Assert.True(Vector3.Distance(cover.Position + Vector3.UnitY, centre) < radius - 1, $"Level{n}: the player's cover point is outside the turret's zone.");

        var hull = turret.GetComponentsInChildren<Collider>().First(c => c.Tag == "Turrent");
        var (hullMin, hullMax) = hull.Bounds;
        var eye = cover.Position + new Vector3(0, EyeHeight, 0) - Ahead(PlayerHeadingAt(n, level, cover)) * 1.5f;
        var aim = (hullMin + hullMax) / 2 - eye;
        // The ray aims at the centre of the hull and may go 1 m beyond. The first thing it meets
        // must carry the hull's tag, so anything standing in between fails the next check.
        Assert.True(PhysicsWorld.Raycast(eye, aim, out var hit, aim.Length() + 1), $"Level{n}: the turret is out of the player's sight.");
        Assert.Equal("Turrent", hit.Collider.Tag);
        Assert.InRange(Flat(turret.Transform.Position - cover.Position).Length(), 15f, 40f);
    }

    private static GameTestHost Host() => new();

    private static ScriptedLevel Instantiate(int n) => Resources.Load("Levels/Level" + n)!.Instantiate().GetComponent<ScriptedLevel>()!;

    // The level as the mission shows it, with its controller held back so no step runs.
    private static ScriptedLevel Activated(int n)
    {
        var level = Instantiate(n);
        // The controller is disabled before the object is activated; in the other order it could
        // begin its first step.
        level.Enabled = false;
        level.GameObject.SetActive(true);
        return level;
    }

    private static IEnumerable<string> CheckPointFields(int n) =>
        n is 0 or 5 ? ["checkPoint", "checkPoint1", "checkPoint2", "checkPoint3"] : ["checkPoint", "checkPoint1"];

    /// <summary>
    /// GetField finds public fields only. A misspelt name throws, while an existing field with no
    /// reference in it returns null for the caller to check.
    /// </summary>
    private static T? Field<T>(Level level, string name) => (T?)level.GetType().GetField(name)!.GetValue(level);

    // Openers of each list, then the last list of the step, which supplies every replacement of that step.
    private static int SoldiersEntering(int n, LevelObjective objective) =>
        Table[n].Steps.Sum(step =>
            step.Waves[..^1].Sum(w => objective.ReachPoints[w.Reach].reachPoints.Count) + objective.enemyList[step.Waves[^1].Enemy].enemy.Count);

    // Every run a soldier can make: each list's openers, and the replacements from the step's last spawn list to any point of the step.
    private static IEnumerable<(Transform Spawn, Transform Reach)> SoldierRuns(Mission mission, LevelObjective objective)
    {
        // Leaves out the last point of a list unless it is the only one: three points give the
        // first two, one point gives itself.
        IEnumerable<Transform> Usable(int list)
        {
            var points = objective.SpawnPoints[list].spawnPoints;
            return points.Take(Math.Max(1, points.Count - 1));
        }
        foreach (var step in mission.Steps)
        {
            foreach (var wave in step.Waves)
                foreach (var spawn in Usable(wave.Spawn))
                    foreach (var reach in objective.ReachPoints[wave.Reach].reachPoints)
                        yield return (spawn, reach);
            // For a step with one wave this repeats the pairs above, which costs extra walks but
            // does not change the result.
            foreach (var spawn in Usable(step.Waves[^1].Spawn))
                foreach (var reach in step.Waves.SelectMany(w => objective.ReachPoints[w.Reach].reachPoints))
                    yield return (spawn, reach);
        }
    }

    /// <summary>
    /// A checkpoint's playerRotation is relative to the player's parent. An unparented player has a
    /// frame of 0; otherwise the Y rotation of the player's point is added. The sum may leave the
    /// -180 to 180 range, so differences go through Wrap.
    /// </summary>
    private static float PlayerHeadingAt(int n, Level level, Transform checkPoint)
    {
        var frame = Table[n].PlayerUnparented ? 0 : Field<Transform>(level, Table[n].PlayerPoint)!.EulerAngles.Y;
        return frame + checkPoint.GameObject.GetComponent<CheckPoint>()!.playerRotation;
    }

    // Walks an agent the way the level's navigation takes it, frame by frame.
    private static List<Vector3> Walk(HeadlessHost host, Vector3 from, Vector3 to)
    {
        var walker = new GameObject("Walker");
        walker.Transform.Position = from;
        var agent = walker.AddComponent<NavAgent>();
        agent.Speed = 5;
        agent.SetDestination(to);
        var trail = new List<Vector3> { from };
        // The limit is 2400 frames, 40 s at 60 frames a second, so an agent that never arrives
        // fails the check below instead of looping for ever.
        for (var frame = 0; frame < 60 * 40 && agent.HasPath; frame++)
        {
            host.Step();
            trail.Add(walker.Transform.Position);
        }
        Assert.False(agent.HasPath, $"A walk from {from} to {to} did not arrive.");
        GameObject.Destroy(walker);
        // The extra step lets the destruction take effect before another walker is created.
        host.Step();
        return trail;
    }

    // Rays along the run at knee and chest height, down the middle and at both shoulders.
    private static void AssertUnobstructed(List<Vector3> trail, string what)
    {
        for (var i = 1; i < trail.Count; i++)
        {
            var step = trail[i] - trail[i - 1];
            // Steps shorter than 0.0001 m are skipped, because normalising a zero vector gives NaN
            // and a standing body cannot bump into anything.
            if (step.LengthSquared() < 1e-8f) continue;
            // Turns the step a quarter circle on the ground and scales it to the body's radius: a
            // step along -Z gives a side of (0.3, 0, 0). Together with the two heights this makes
            // six rays for each step.
            var side = Vector3.Normalize(new Vector3(-step.Z, 0, step.X)) * BodyRadius;
            foreach (var height in new[] { 0.4f, 1.2f })
                foreach (var shoulder in new[] { -side, Vector3.Zero, side })
                {
                    var hit = FirstSolid(trail[i - 1] + new Vector3(0, height, 0) + shoulder, step, step.Length());
                    Assert.True(hit is null, $"{what} runs into {Describe(hit)} at {trail[i]}.");
                }
        }
    }

    /// <summary>
    /// The ray ends at the target, so things behind it do not count. The blocker reads "nothing"
    /// when the line is free.
    /// </summary>
    private static bool Clear(Vector3 from, Vector3 to, out string blocker)
    {
        var d = to - from;
        var hit = PhysicsWorld.Raycast(from, d, out var h, d.Length()) ? h.Collider : null;
        blocker = Describe(hit);
        return hit is null;
    }

    /// <summary>
    /// True only when something blocks the line and the hit lies within the given ground distance
    /// of the near point. A free line gives false, with "nothing" as the hider.
    /// </summary>
    private static bool HitNear(Vector3 from, Vector3 to, Vector3 near, float within, out string hider)
    {
        var d = to - from;
        var blocked = PhysicsWorld.Raycast(from, d, out var hit, d.Length());
        hider = Describe(blocked ? hit.Collider : null);
        return blocked && Flat(hit.Point - near).Length() <= within;
    }

    // The nearest collider that is not a trigger volume: what a walking body would bump into.
    private static Collider? FirstSolid(Vector3 origin, Vector3 direction, float distance)
    {
        var travelled = 0f;
        var unit = Vector3.Normalize(direction);
        // AllMask makes the ray see the layer that rays otherwise skip, so triggers have to be
        // passed one by one. After a trigger hit 0.2 m along a 1 m ray, the search goes on from
        // 0.21 m with 0.79 m left; the extra 0.01 m avoids hitting the same surface again.
        while (PhysicsWorld.Raycast(origin + unit * travelled, unit, out var hit, distance - travelled, Layers.AllMask))
        {
            if (!hit.Collider.IsTrigger) return hit.Collider;
            travelled += hit.Distance + 0.01f;
        }
        return null;
    }

    private static string Describe(Collider? c)
    {
        if (c is null) return "nothing";
        var names = new List<string>();
        // Names are gathered from the collider up to the root and then reversed, so the path reads
        // from the root down.
        for (var t = c.Transform; t is not null; t = t.Parent) names.Add(t.GameObject.Name);
        names.Reverse();
        return $"{string.Join("/", names)} at {c.Transform.Position}";
    }

    /// <summary>
    /// Drops the height, so distances and bearings are measured on the ground.
    /// </summary>
    private static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);

    /// <summary>
    /// Degrees with 0 along -Z and 90 along +X. Ahead is its inverse and must keep the same
    /// convention.
    /// </summary>
    private static float Heading(Vector3 d) => MathF.Atan2(d.X, -d.Z) * 180f / MathF.PI;

    private static Vector3 Ahead(float heading) => new(MathF.Sin(heading * MathF.PI / 180f), 0, -MathF.Cos(heading * MathF.PI / 180f));

    /// <summary>
    /// Brings an angle into the range above -180 up to and including 180: 350 becomes -10, and -180
    /// becomes 180. The remainder keeps the sign of its input, which is why both ends need a case.
    /// </summary>
    private static float Wrap(float degrees)
    {
        var d = degrees % 360f;
        return d > 180 ? d - 360 : d <= -180 ? d + 360 : d;
    }
}
