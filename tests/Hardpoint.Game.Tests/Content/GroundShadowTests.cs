/*
 * Checks the soft shadows on the ground: the one under a soldier, and those of each tested
 * mission's scenery. The soldier tests share FallAndMeasure, which measures the shadow's shape and
 * place while he stands and again after he has died. One of them runs it with a stale player left
 * in Player.instance, to show that the leftover does not affect the shadow. The scenery test
 * inspects the meshes of an instantiated level without stepping a frame.
 */
using System.Numerics;
using Hardpoint.Content.Art.Effects;
using Hardpoint.Engine.Rendering;
using Hardpoint.Engine.Scene;
using Hardpoint.Game.Tests.Gameplay;

namespace Hardpoint.Game.Tests.Content;

public class GroundShadowTests
{
    [Fact]
    public void A_soldiers_shadow_stays_round_under_him_standing_and_stretches_along_him_once_he_lies_dead()
    {
        using var host = new GameTestHost();
        FallAndMeasure(host);
    }

    [Fact]
    public void A_player_left_far_away_by_an_ended_run_hides_no_soldiers_shadow()
    {
        Player stale;
        // The block disposes the mission before the next host is made, so the player kept in stale
        // belongs to a run that has ended.
        using (var mission = new MissionFixture().Start())
        {
            stale = mission.Player;
            stale.Transform.Position = new Vector3(200, 0, 200);
        }
        using var host = new GameTestHost();
        // The static reference is set after the new host exists, so it is in place when the
        // soldier is loaded and his shadow updated. The old player stands about 280 units away
        // from the origin.
        Player.instance = stale;

        FallAndMeasure(host);
    }

    /// <summary>
    /// Needs a running host and loads its own soldier. The shadow's length is its Z scale and its
    /// width its X scale, so their ratio tells a round shadow from a stretched one.
    /// </summary>
    private static void FallAndMeasure(GameTestHost host)
    {
        var soldier = Resources.Load("Soldiers/Rifleman")!.Instantiate().GetComponent<Enemy>()!;
        soldier.Transform.Position = new Vector3(4, 0, -6);
        var shadow = soldier.Transform.FindDeep("Shadow")!;
        soldier.animator!.SetFloat("cover_height", 1);
        host.Step(30);

        // The scale is kept as it is after 30 frames of standing. A ratio of 1 to 1.3 counts as
        // round, and the centre may lie up to 0.35 units from the soldier's feet.
        var standing = shadow.LocalScale;
        Assert.InRange(standing.Z / standing.X, 1f, 1.3f);
        Assert.InRange(Vector2.Distance(new(shadow.Position.X, shadow.Position.Z), new(4, -6)), 0, 0.35f);
        Assert.Equal(GroundShadow.Lift, shadow.Position.Y, 3);

        soldier.animator.SetBool("Die", true);
        // Three seconds let the fall finish, so the shadow of a lying body is measured and not one
        // in between.
        host.AdvanceSeconds(3);

        Assert.True(shadow.LocalScale.Z / shadow.LocalScale.X > 1.8f, $"lying shadow {shadow.LocalScale}");
        Assert.Equal(GroundShadow.Lift, shadow.Position.Y, 3);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(9)]
    public void Every_mission_gathers_its_scenery_shadows_by_square_of_ground_in_one_see_through_material(int level)
    {
        using var host = new GameTestHost();
        var root = Resources.Load("Levels/Level" + level)!.Instantiate();

        // Shadow meshes are recognised by the material they share, so one drawn with another
        // material would be missing from this list. Inactive objects are searched as well.
        var shadows = root.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Where(r => r.Material == GroundShadow.Material).ToList();
        Assert.True(shadows.Count > 1, $"{shadows.Count} shadow meshes: out-of-view squares can be left out only when there are several");
        Assert.True(GroundShadow.Material.Transparent);
        Assert.True(shadows.Sum(s => s.Mesh!.TriangleCount) > 50);
        foreach (var mesh in shadows.Select(s => s.Mesh!))
        {
            // A square of ground, give or take a long wall's shade reaching over its edge.
            Assert.True(mesh.Bounds.Size.X < 80 && mesh.Bounds.Size.Z < 80, $"{mesh.Name} spans {mesh.Bounds.Size}");
            // Soft to the edge: no shade ends in a hard rim.
            Assert.Contains(mesh.Colors.ToArray(), c => c.A == 0);
            // Vertex alpha stays between 0 and 0.6, so no vertex is fully dark and the ground
            // keeps showing through.
            Assert.All(mesh.Colors.ToArray(), c => Assert.InRange(c.A, 0f, 0.6f));
        }
    }
}
