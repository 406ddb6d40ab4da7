/*
 * Builds the showcase's templates and preview scenes in a test host and checks the wiring that
 * gameplay scripts read from them: tags, layers, child objects, references and which parts start
 * hidden. The constructor registers the templates, then each test opens its own host, loads by
 * path, instantiates and, where behaviour matters, steps frames before asserting. Some tests only
 * inspect the built object tree, while others fire rays or a blast through it. Quiet logs are part
 * of the contract, so a template or preview scene that logs something unexpected fails.
 */
using System.Numerics;
using Hardpoint.Content.Catalogue;
using Hardpoint.Engine.Physics;
using Hardpoint.Engine.Rendering;
using Hardpoint.Engine.Scene;
using Hardpoint.Showcase;

namespace Hardpoint.Game.Tests.Content;

public class TemplateTests
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so the installation runs before each body
    /// and its first Resources.Load.
    /// </summary>
    public TemplateTests() => ShowcaseInstaller.Install();

    [Theory]
    [InlineData("Player", false)]
    [InlineData("Soldiers/Rifleman", true)]
    [InlineData("Soldiers/Boss", true)]
    [InlineData("Props/Turret", true)]
    [InlineData("Props/Barrel", true)]
    [InlineData("Props/Car", true)]
    public void Every_template_builds_quietly_and_only_the_player_waits_to_be_shown(string path, bool active)
    {
        using var host = new GameTestHost();
        var built = Resources.Load(path)!.Instantiate();
        // Thirty frames let start-up and update code run, so the checks below cover what a
        // template logs or switches in its first frames as well as while it is built.
        host.Step(30);

        Assert.Equal(active, built.ActiveSelf);
        Assert.Empty(host.LogLines);
    }

    [Fact]
    public void The_player_holds_one_gun_per_catalogue_index_each_with_a_hidden_flash()
    {
        using var host = new GameTestHost();
        var player = Resources.Load("Player")!.Instantiate().GetComponent<Player>()!;

        Assert.Equal(GunCatalogue.Guns.Count, player.gunsList.Count);
        // Guns are paired by index: gunsList[i] must be the gun of catalogue entry i. Swapping two
        // entries in one list alone fails here even though the counts still agree.
        for (var i = 0; i < GunCatalogue.Guns.Count; i++)
        {
            var gun = player.gunsList[i].GetComponent<GunScript>()!;
            Assert.Equal(GunCatalogue.Guns[i].Name, gun.gunName);
            Assert.EndsWith(GunCatalogue.Guns[i].Kind.ToString(), gun.GameObject.Name);
            Assert.NotNull(gun.Muzzla_Flash);
            // ActiveSelf reads the flash's own switch. The player template starts inactive, so
            // ActiveInHierarchy would be false here even for a flash wrongly left on.
            Assert.False(gun.Muzzla_Flash!.ActiveSelf);
            Assert.True(gun.Muzzla_Flash.Transform.IsChildOf(gun.Transform));
            Assert.NotEqual(gun.zoomCamPos, gun.idleCamPos);
        }
        Assert.Equal("Player", player.GameObject.Tag);
        Assert.NotNull(player.GetComponent<CapsuleCollider>());
        Assert.NotNull(player.ragdoll!.ragdollRoot);
        Assert.False(player.deadCam!.ActiveSelf);
        Assert.False(player.virtualCamera!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The last value is compared with timeWaitToShootAgain, so despite the parameter's name it is
    /// a wait and not a number of shots: 2 for the rifleman, 3 for the boss.
    /// </summary>
    [Theory]
    [InlineData("Soldiers/Rifleman", false, 2)]
    [InlineData("Soldiers/Boss", true, 3)]
    public void Soldier_hit_zones_are_tagged_and_pass_their_hits_to_the_soldier(string path, bool boss, float shots)
    {
        using var host = new GameTestHost();
        var root = Resources.Load(path)!.Instantiate();
        var soldier = root.GetComponent<Enemy>()!;

        Assert.Equal("Enemy", root.Tag);
        Assert.Equal(boss, soldier.isThisBoss);
        Assert.Equal(shots, soldier.timeWaitToShootAgain);
        Assert.NotNull(soldier.source!.Clip);
        Assert.All(new object?[] { soldier.animator, soldier.enemyAgent, soldier.source, soldier.enemyGun, soldier.bullet,
            soldier.headParticle, soldier.bodyParticle, soldier.fireParticles, soldier.enemyGun!.Muzzla_Flash }, Assert.NotNull);
        Assert.NotNull(soldier.bullet!.GetComponent<EnemyBulltet>());
        // These objects are present but switched off on a fresh soldier; one left on would be
        // visible before anything was fired or hit.
        Assert.All(new[] { soldier.bullet, soldier.headParticle!, soldier.bodyParticle!, soldier.fireParticles!, soldier.enemyGun.Muzzla_Flash! },
            effect => Assert.False(effect.ActiveSelf));

        // The root's own collider is left out, because only the colliders on child objects serve
        // as hit zones.
        var zones = root.GetComponentsInChildren<Collider>().Where(c => c.GameObject != root).ToList();
        // Exactly one sphere may be tagged Head, while one or more Body colliders will do.
        Assert.Single(zones, c => c.Tag == "Head" && c is SphereCollider);
        Assert.Contains(zones, c => c.Tag == "Body");
        // Same compares references, so a zone that points to a child or to another soldier fails.
        // The link must sit on the collider's own object, where a hit looks it up.
        Assert.All(zones, c => Assert.Same(root, c.GameObject.GetComponent<EnemyHead>()!.enemyItself));
    }

    [Fact]
    public void A_ray_at_a_standing_soldier_meets_his_body_and_head_not_the_walking_capsule()
    {
        using var host = new GameTestHost();
        var root = Resources.Load("Soldiers/Rifleman")!.Instantiate();
        // The soldier has to stand before the rays are cast, since their heights are fixed. The 90
        // frames give the animator time to reach that pose.
        root.GetComponent<Enemy>()!.animator!.SetFloat("cover_height", 1);
        host.Step(90);

        Assert.Equal(Layers.IgnoreRays, root.Layer);
        // Both rays start 10 units away and run along +Z; only the height differs, 1.35 for the
        // chest and 1.7 for the head. The root's layer keeps its capsule from answering in place
        // of the zones.
        Assert.True(PhysicsWorld.Raycast(new Vector3(0, 1.35f, -10), Vector3.UnitZ, out var chest));
        Assert.Equal("Body", chest.Collider.Tag);
        Assert.True(PhysicsWorld.Raycast(new Vector3(0, 1.7f, -10), Vector3.UnitZ, out var head));
        Assert.Equal("Head", head.Collider.Tag);
    }

    [Fact]
    public void The_turret_wakes_through_a_ray_proof_trigger_and_is_hit_through_tagged_parts()
    {
        using var host = new GameTestHost();
        var root = Resources.Load("Props/Turret")!.Instantiate();
        var turret = root.GetComponent<TurrentScript>()!;

        var zone = root.GetComponent<SphereCollider>()!;
        Assert.True(zone.IsTrigger);
        Assert.Equal(Layers.IgnoreRays, root.Layer);
        Assert.True(zone.Radius >= 20);
        Assert.All(new object?[] { turret.turrentBass, turret.afterShot, turret.Muzzla_Flash, turret.bullet, turret.smoke, turret.afterDestory }, Assert.NotNull);
        Assert.NotNull(turret.bullet!.GetComponent<TurrentBullet>());
        Assert.False(turret.smoke!.ActiveSelf);

        // The ray starts 15 units off, less than the trigger's radius of at least 20, and must
        // still report a tagged part and not the wake-up zone.
        Assert.True(PhysicsWorld.Raycast(new Vector3(0, 1.4f, -15), Vector3.UnitZ, out var hit));
        Assert.Equal("Turrent", hit.Collider.Tag);
        Assert.Same(root, hit.Collider.GameObject.GetComponent<EnemyHead>()!.enemyItself);
    }

    [Fact]
    public void A_blown_barrel_leaves_only_its_debris_in_view_and_wrecks_a_car_beside_it()
    {
        using var host = new GameTestHost();
        var barrelObject = Resources.Load("Props/Barrel")!.Instantiate();
        var car = Resources.Load("Props/Car")!.Instantiate();
        // The car is moved 3.5 units aside before the first step, so it already stands there when
        // the barrel blows.
        car.Transform.Position = new Vector3(3.5f, 0, 0);
        host.Step();
        var barrel = barrelObject.GetComponent<Barrel>()!;
        Assert.Equal("Barrel", barrelObject.Tag);
        Assert.NotNull(barrelObject.GetComponent<Collider>());
        Assert.NotNull(barrel.source!.Clip);

        barrel.OnBlast();
        host.Step(3);

        // Filtering by IsActiveAndEnabled leaves what can be seen. The NotEmpty check matters
        // because Assert.All passes on an empty list.
        var visible = barrelObject.GetComponentsInChildren<MeshRenderer>().Where(r => r.IsActiveAndEnabled).ToList();
        Assert.NotEmpty(visible);
        Assert.All(visible, r => Assert.True(r.Transform.IsChildOf(barrel.pieces!.Transform)));
        Assert.True(barrel.particalObject!.ActiveInHierarchy);
        var truck = car.Transform.Find("Pickup")!.GameObject;
        var wreck = car.Transform.Find("Wreck")!.GameObject;
        Assert.False(truck.ActiveSelf);
        Assert.True(wreck.ActiveInHierarchy);
        // ActiveInHierarchy needs each ancestor to be active. The truck was just found switched
        // off, so its blast effect must hang somewhere outside it to be seen.
        Assert.True(truck.GetComponent<CarScript>()!.BlastParticl!.ActiveInHierarchy);
    }

    [Theory]
    [InlineData("CharacterPreview")]
    [InlineData("CharacterPreview/Cover")]
    [InlineData("CharacterPreview/Aim")]
    [InlineData("CharacterPreview/Dead")]
    [InlineData("CharacterPreview/Run")]
    [InlineData("CharacterPreview/Lineup")]
    [InlineData("CharacterPreview/Props")]
    public void The_preview_scenes_play_their_cues_quietly(string scene)
    {
        using var host = new GameTestHost();
        host.LoadScene(scene);
        host.AdvanceSeconds(5);

        // The whole log is compared, so one extra line during the five seconds fails the scene.
        Assert.Equal([$"Scene loaded: {scene}"], host.LogLines);
        Assert.NotNull(RenderScene.Current.ActiveCamera);
    }
}
