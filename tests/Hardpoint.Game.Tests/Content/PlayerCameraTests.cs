using System.Numerics;
using Hardpoint.Content;
using Hardpoint.Engine.Rendering;
using Hardpoint.Engine.Scene;
using Hardpoint.Showcase;

namespace Hardpoint.Game.Tests.Content;

public class PlayerCameraTests
{
    public PlayerCameraTests() => ContentInstaller.Install();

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

        player.agent!.IsStopped = true;
        (player.idleCoverHeight, player.zoomCoverHeight) = (0, 1);
        player.IdleMoving();
        host.Step(5);
        Assert.Equal([player.virtualCamera!], ShownCameras(player));

        player.isAutoShoot = true;
        player.AimingMoving();
        host.Step(90);
        var cam = player.virtualCamera!.Transform;
        var underCrosshair = cam.Position + cam.Forward * 12;
        soldier.Transform.Position = underCrosshair with { Y = 0 };
        host.Step(2);
        Assert.Equal([player.virtualCamera!], ShownCameras(player));
        Assert.True(player.hit.Collider?.Tag is "Body" or "Head", $"hit {player.hit.Collider?.GameObject.Name} at {player.hit.Point} from {cam.Position} along {cam.Forward}");
        Assert.Empty(host.LogLines);
    }
}
