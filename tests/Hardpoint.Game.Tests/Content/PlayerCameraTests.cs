/*
 * Checks which camera shows the player in each state, and that his own body leaves the aiming view
 * clear. Each test picks a gun, builds a PreviewStage, spawns the player and drives him by calling
 * his movement methods directly, stepping frames so that poses and cameras settle. The first test
 * follows him from running to cover to aiming and ends with the aim ray. The second projects his
 * meshes onto a coarse screen grid through CoveredCells and Inside, and counts the cells they
 * hide.
 */
using System.Numerics;
using Hardpoint.Engine.Rendering;
using Hardpoint.Engine.Scene;
using Hardpoint.Showcase;

namespace Hardpoint.Game.Tests.Content;

public class PlayerCameraTests
{
    /// <summary>
    /// Lists the cameras that are active and enabled, so comparing it with a list of one proves
    /// both which camera is on and that no second one is.
    /// </summary>
    private static List<Camera> ShownCameras(Player player) =>
        player.GameObject.GetComponentsInChildren<Camera>().Where(c => c.IsActiveAndEnabled).ToList();

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(5)]
    public void One_camera_shows_each_state_and_the_aim_ray_clears_the_player_to_reach_the_soldier_under_the_crosshair(int gunIndex)
    {
        using var host = new GameTestHost();
        // The gun is chosen through this static index, which has to be set before the player is
        // spawned.
        GlobelDataType.gunIndex = gunIndex;
        var stage = new PreviewStage();
        var soldier = Resources.Load("Soldiers/Rifleman")!.Instantiate();
        soldier.Transform.Position = new Vector3(0, 0, -12);
        soldier.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        soldier.GetComponent<Enemy>()!.animator!.SetFloat("cover_height", 1);
        host.Step();
        var player = stage.SpawnPlayer();
        var goal = new GameObject("Goal");
        goal.Transform.Position = new Vector3(0, 0, -30);

        player.SetDestination(goal.Transform);
        host.Step(5);
        Assert.Equal([player.movingCam!.GetComponent<Camera>()!], ShownCameras(player));
        Assert.Same(player.movingCam.GetComponent<Camera>(), RenderScene.Current.ActiveCamera);

        // The agent is stopped before the cover state is entered, so he does not go on running to
        // the goal.
        player.agent!.IsStopped = true;
        (player.idleCoverHeight, player.zoomCoverHeight) = (0, 1);
        player.IdleMoving();
        host.Step(5);
        Assert.Equal([player.virtualCamera!], ShownCameras(player));

        // With isAutoShoot on, the player selects targets without shooting them, so the soldier
        // stays alive while the ray is checked.
        player.isAutoShoot = true;
        player.AimingMoving();
        host.Step(90);
        var cam = player.virtualCamera!.Transform;
        // The soldier is put where the settled view already points, 12 units along it and dropped
        // to the ground. If the ray struck the player's own body first, the hit would carry
        // another tag.
        var underCrosshair = cam.Position + cam.Forward * 12;
        soldier.Transform.Position = underCrosshair with { Y = 0 };
        host.Step(2);
        Assert.Equal([player.virtualCamera!], ShownCameras(player));
        Assert.True(player.hit.Collider?.Tag is "Body" or "Head", $"hit {player.hit.Collider?.GameObject.Name} at {player.hit.Point} from {cam.Position} along {cam.Forward}");
        Assert.Empty(host.LogLines);
    }

    /// <summary>
    /// The size in pixels of the imagined screen. With the grid of 128 by 72 cells, each cell is 10
    /// by 10 pixels.
    /// </summary>
    private static readonly Vector2 View = new(1280, 720);

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Aiming_over_the_shoulder_the_soldier_covers_at_most_a_fifth_of_the_view_and_nothing_round_the_crosshair(int gunIndex)
    {
        using var host = new GameTestHost();
        GlobelDataType.gunIndex = gunIndex;
        var stage = new PreviewStage();
        host.Step();
        var player = stage.SpawnPlayer();
        player.agent!.IsStopped = true;
        player.IdleMoving();
        host.Step(5);
        player.isAutoShoot = true;

        // Every cover pose a checkpoint gives, at the corners and middle of the look's range, once the body has turned to the view.
        foreach (var (side, height) in new[] { (0f, 1f), (-1f, 1f), (1f, 1f), (0f, 0f), (-1f, 0f), (1f, 0f) })
        {
            (player.zoomCoverDirection, player.zoomCoverHeight) = (side, height);
            player.AimingMoving();
            // These angles are the centre, the four single limits and the four corners of the look
            // range. With the six cover poses that makes 54 views for each gun.
            foreach (var (yaw, pitch) in new[] { (0f, 0f), (-60f, 0f), (60f, 0f), (0f, -22f), (0f, 40f), (-60f, -22f), (60f, -22f), (-60f, 40f), (60f, 40f) })
            {
                (player.xRotation, player.yRotation) = (yaw, pitch);
                // The angles are written straight into the fields, and a call without any movement
                // then lets the camera take them up before the frames run.
                player.CameraMovement(Vector2.Zero);
                host.Step(90);

                var covered = CoveredCells(player);
                // The grid has 9216 cells, so a fifth is at most 1843 of them.
                var share = covered.Count / (float)(Columns * Rows);
                // A cell counts as near when its centre lies within 12% of the width and 15% of
                // the height from the middle. That is columns 49 to 78 and rows 25 to 46, a block
                // of 660 cells that must stay empty.
                var nearCrosshair = covered.Count(c => Math.Abs(c.X + 0.5f - Columns / 2f) < Columns * 0.12f && Math.Abs(c.Y + 0.5f - Rows / 2f) < Rows * 0.15f);
                var pose = $"cover side {side}, height {height}, look ({yaw}, {pitch})";
                Assert.True(share <= 0.2f, $"the soldier covers {share:P0} of the aiming view at {pose}");
                Assert.True(nearCrosshair == 0, $"the soldier covers {nearCrosshair} cells round the crosshair at {pose}");
            }
        }
    }

    private const int Columns = 128, Rows = 72;

    /// <summary>The cells of a coarse grid over the view whose centres some triangle of the player's own meshes covers.</summary>
    private static HashSet<(int X, int Y)> CoveredCells(Player player)
    {
        var camera = player.virtualCamera!;
        var cell = new Vector2(View.X / Columns, View.Y / Rows);
        // A set, because triangles of different meshes overlap on screen and a cell must count
        // once.
        var covered = new HashSet<(int, int)>();
        foreach (var renderer in player.GameObject.GetComponentsInChildren<MeshRenderer>())
        {
            if (!renderer.IsActiveAndEnabled || renderer.Mesh is not { } mesh) continue;
            var world = renderer.Transform.WorldMatrix;
            var positions = mesh.Positions;
            // Positions are read as a plain triangle list, three in a row to a triangle.
            for (var t = 0; t + 2 < positions.Length; t += 3)
            {
                // A triangle is left out if any one of its corners has no screen position.
                if (camera.WorldToScreen(Vector3.Transform(positions[t], world), View) is not { } a
                    || camera.WorldToScreen(Vector3.Transform(positions[t + 1], world), View) is not { } b
                    || camera.WorldToScreen(Vector3.Transform(positions[t + 2], world), View) is not { } c) continue;
                // The triangle's bounding box in cells, clamped to the grid. Corners from 43 to 68
                // pixels give 4.3 to 6.8, so columns 4 to 6 are tried, at centres 45, 55 and 65.
                // For a triangle well off the screen the minimum exceeds the maximum and the loops
                // do not run.
                var min = Vector2.Max(Vector2.Min(a, Vector2.Min(b, c)) / cell, Vector2.Zero);
                var max = Vector2.Min(Vector2.Max(a, Vector2.Max(b, c)) / cell, new Vector2(Columns - 1, Rows - 1));
                for (var y = (int)min.Y; y <= (int)max.Y; y++)
                    for (var x = (int)min.X; x <= (int)max.X; x++)
                        if (Inside(new Vector2(x + 0.5f, y + 0.5f) * cell, a, b, c)) covered.Add((x, y));
            }
        }
        return covered;
    }

    /// <summary>
    /// A point is inside when it lies on the same side of all three edges. Both signs are accepted,
    /// since a triangle may appear in either winding on screen, and a point on an edge counts. For
    /// corners (0,0), (10,0), (0,10), the point (2,2) gives 20, 60 and 20 and is inside, while
    /// (8,8) gives 80, -60 and 80 and is not.
    /// </summary>
    private static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        static float Edge(Vector2 from, Vector2 to, Vector2 p) => (to.X - from.X) * (p.Y - from.Y) - (to.Y - from.Y) * (p.X - from.X);
        var (e0, e1, e2) = (Edge(a, b, p), Edge(b, c, p), Edge(c, a, p));
        return (e0 >= 0 && e1 >= 0 && e2 >= 0) || (e0 <= 0 && e1 <= 0 && e2 <= 0);
    }
}
