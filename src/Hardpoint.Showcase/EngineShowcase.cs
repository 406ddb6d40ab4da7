/*
 * Builds one scene that exercises the engine's drawing, sound, particles and interface widgets.
 * Build runs the helpers in turn and joins their results: the rig's transforms go to a
 * ShowcaseMotion component, the top camera's texture goes into the interface, and the fire button
 * comes back out to be tied to the sparks and the speaker. Interface also hands the motion
 * component its three fill images. Shape makes the solid objects and Element the interface
 * rectangles, while Panel, Fill and Label add the visible component to an element.
 */
using System.Numerics;
using Hardpoint.Engine.Audio;
using Hardpoint.Engine.Device;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Rendering;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.UI;

namespace Hardpoint.Showcase;

/// <summary>
/// A scene with one of everything the host draws: a lit, fogged floor with boxes, a turning rig of boxes,
/// a glowing and a see-through box, a looping spark burst with smoke, a second camera drawing into a render
/// texture, and a canvas with every widget kind.
/// </summary>
public static class EngineShowcase
{
    public const string Name = "EngineShowcase";

    /// <summary>
    /// The order follows the data: Interface needs the motion component, the texture from TopCamera
    /// and the adverts component, and the click handler needs the sparks, the speaker and the
    /// button Interface returns.
    /// </summary>
    public static void Build()
    {
        var motion = new GameObject("Showcase").AddComponent<ShowcaseMotion>();
        Lights();
        MainCamera();
        Ground();
        var (rig, arm) = Rig();
        motion.Rig = rig;
        motion.Arm = arm;
        // The wall built in Ground is 1.6 high and centred at (3.5, 0.8, 2.5), so this point lies
        // on its top edge and the sparks rise from there. Moving the wall means moving this too.
        var sparks = Sparks(new Vector3(3.4f, 1.6f, 2.5f));
        var view = TopCamera();
        var adverts = motion.GameObject.AddComponent<ShowcaseAdverts>();
        var speaker = motion.GameObject.AddComponent<AudioSource>();
        // Clip, loop and volume are set before Play so the hum starts with them. The click handler
        // uses the same source for its one-shot blip.
        speaker.Clip = ShowcaseArt.Hum;
        speaker.Loop = true;
        speaker.Volume = 0.5f;
        speaker.Play();
        var fire = Interface(motion, view, adverts);
        fire.OnClick += () =>
        {
            Log.Write("Showcase: fire button clicked");
            speaker.PlayOneShot(ShowcaseArt.Blip);
            // The effect loops, so it is normally still running at a click; stopping it first
            // makes Play begin a fresh burst at once. Only the sparks are restarted by name here,
            // not the smoke beneath them.
            sparks.Stop();
            sparks.Play();
        };
    }

    private static void Lights()
    {
        var light = new GameObject("Sun").AddComponent<Light>();
        light.Transform.LocalEulerAngles = new Vector3(55, 35, 0);
        light.Color = new Color(1f, 0.96f, 0.88f);
        light.Intensity = 1.1f;
        light.AmbientColor = new Color(0.32f, 0.36f, 0.44f);
        // The same colour as the main camera's ClearColor, so distant floor fades into a tone the
        // background shares. Change the two together.
        light.FogColor = new Color(0.62f, 0.7f, 0.78f);
        light.FogDensity = 0.035f;
    }

    private static void MainCamera()
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 5.5f, 11.5f);
        // Aimed after the position is set, because the direction depends on it.
        camera.Transform.LookAt(new Vector3(0, 1, 0));
        camera.FieldOfView = 55;
        camera.ClearMode = CameraClear.Gradient;
        camera.ClearColor = new Color(0.62f, 0.7f, 0.78f);
        camera.SkyColor = new Color(0.25f, 0.42f, 0.68f);
    }

    /// <summary>
    /// Objects standing on the floor have a y of half their own height: 0.5 for a unit crate, 0.8
    /// for the wall of 1.6, 0.7 for the ball of that radius. A new size therefore needs a new y.
    /// </summary>
    private static void Ground()
    {
        Shape("Floor", null, Mesh.Plane(60, 60), new Material("Ground", new Color(0.42f, 0.47f, 0.38f)), Vector3.Zero);
        var crate = new Material("Crate", new Color(0.66f, 0.48f, 0.28f));
        // One mesh and one material serve all eleven crates, so a change to either shows on every
        // crate.
        var crateMesh = Mesh.Box(new Vector3(1));
        for (var i = 0; i < 10; i++)
        {
            // Ten steps of 0.63 radians make 6.3, just over a full turn of about 6.283, so the
            // crates close a ring.
            var angle = i * 0.63f;
            // The remainder is taken before the sum, so the radius cycles through 5, 6 and 7
            // around a centre at z -3. Crate 0 lands at (5, 0.5, -3); crate 5, at 3.15 radians
            // with radius 7, lands near (-7, 0.5, -3.06).
            var at = new Vector3(MathF.Cos(angle) * (5 + i % 3), 0.5f, MathF.Sin(angle) * (5 + i % 3) - 3);
            Shape($"Crate {i}", null, crateMesh, crate, at).Transform.LocalEulerAngles = new Vector3(0, i * 23, 0);
        }
        // With y at 1.5 its underside is at 1, level with the top of crate 0 at (5, 0.5, -3),
        // which it partly overlaps.
        Shape("Stacked crate", null, crateMesh, crate, new Vector3(5.6f, 1.5f, -3.2f)).Transform.LocalEulerAngles = new Vector3(0, 12, 0);
        Shape("Wall", null, Mesh.Box(new Vector3(6, 1.6f, 0.6f)), new Material("Concrete", new Color(0.7f, 0.7f, 0.68f)), new Vector3(3.5f, 0.8f, 2.5f));
        Shape("Ball", null, Mesh.Sphere(0.7f), new Material("Red paint", new Color(0.8f, 0.16f, 0.12f)), new Vector3(-1.8f, 0.7f, 3.4f));
        Shape("Capsule", null, Mesh.Capsule(0.4f, 1.8f), new Material("Blue paint", new Color(0.2f, 0.36f, 0.8f)), new Vector3(1.4f, 0.9f, 4.2f));
        Shape("Lamp", null, Mesh.Box(new Vector3(0.6f)), new Material("Lamp", new Color(1f, 0.85f, 0.4f)) { Emission = new Color(0.9f, 0.7f, 0.2f) }, new Vector3(-4.6f, 0.3f, 3.6f));
        // The alpha of 0.35 goes together with the Transparent flag, which marks the material as
        // see-through.
        Shape("Glass", null, Mesh.Box(new Vector3(1.4f, 2.2f, 1.4f)), new Material("Glass", new Color(0.55f, 0.8f, 1f, 0.35f)) { Transparent = true }, new Vector3(-1.3f, 1.1f, 1.2f));
    }

    /// <summary>
    /// Returns the whole rig and its arm separately so each can be moved by itself. Everything
    /// attached to the arm follows it, and the arm follows the rig.
    /// </summary>
    private static (Transform Rig, Transform Arm) Rig()
    {
        var steel = new Material("Steel", new Color(0.55f, 0.58f, 0.62f));
        var paint = new Material("Hazard paint", new Color(0.95f, 0.75f, 0.15f));
        var rig = new GameObject("Rig").Transform;
        rig.LocalPosition = new Vector3(0.6f, 0, -0.8f);
        Shape("Rig base", rig, Mesh.Cylinder(1.1f, 0.4f), steel, new Vector3(0, 0.2f, 0));
        // The base ends at 0.4 and the mast, 2.2 high around 1.5, spans 0.4 to 2.6, so the two
        // meet without a gap.
        Shape("Rig mast", rig, Mesh.Box(new Vector3(0.5f, 2.2f, 0.5f)), paint, new Vector3(0, 1.5f, 0));
        // An empty object serves as the arm's pivot near the top of the mast. The parts are offset
        // along negative z from it, so turning this one transform swings them around the mast.
        var arm = new GameObject("Rig arm", rig).Transform;
        arm.LocalPosition = new Vector3(0, 2.5f, 0);
        // The beam reaches from z 0.1 to -2.5 and the head starts at -2.35, so they overlap by
        // 0.15 and stay joined.
        Shape("Arm beam", arm, Mesh.Box(new Vector3(0.35f, 0.35f, 2.6f)), steel, new Vector3(0, 0, -1.2f));
        Shape("Arm head", arm, Mesh.Box(new Vector3(0.7f, 0.5f, 0.5f)), paint, new Vector3(0, 0, -2.6f));
        Shape("Arm light", arm, Mesh.Box(new Vector3(0.25f)), new Material("Signal", new Color(1f, 0.2f, 0.1f)) { Emission = new Color(0.9f, 0.1f, 0.05f) }, new Vector3(0, 0.4f, -2.6f));
        return (rig, arm);
    }

    private static ParticleEffect Sparks(Vector3 at)
    {
        var emitter = new GameObject("Spark burst");
        emitter.Transform.Position = at;
        // A quarter turn about x stands the emitter's z axis upright. The smoke, as a child, takes
        // over this turn and the position.
        emitter.Transform.LocalEulerAngles = new Vector3(-90, 0, 0);
        var sparks = emitter.AddComponent<ParticleEffect>();
        // A particle lives up to 1.3 s and a round lasts 1.2 s, so the end of one burst can
        // overlap the next. Two bursts of 90 make 180, which stays below the limit of 200; raise
        // the limit along with the burst count.
        sparks.Settings = new ParticleSettings
        {
            Duration = 1.2f,
            Loop = true,
            BurstCount = 90,
            Lifetime = new ValueRange(0.5f, 1.3f),
            StartSpeed = new ValueRange(2.5f, 6f),
            SpreadAngle = 55,
            Gravity = new Vector3(0, -7, 0),
            StartSize = 0.3f,
            EndSize = 0.08f,
            StartColor = new Color(1f, 0.85f, 0.35f),
            EndColor = new Color(1f, 0.25f, 0.05f, 0f),
            MaxParticles = 200,
            Blend = ParticleBlend.Additive,
        };
        var smoke = new GameObject("Smoke", emitter.Transform);
        // At 14 particles a second living at most 2.5 s, about 35 exist at once, well under the
        // limit of 60. The end colour has alpha 0, so the puffs fade out instead of vanishing.
        smoke.AddComponent<ParticleEffect>().Settings = new ParticleSettings
        {
            Duration = 2,
            Loop = true,
            EmissionRate = 14,
            Lifetime = new ValueRange(1.5f, 2.5f),
            StartSpeed = new ValueRange(0.6f, 1.2f),
            SpreadAngle = 20,
            StartSize = 0.4f,
            EndSize = 1.4f,
            StartColor = new Color(0.45f, 0.45f, 0.48f, 0.5f),
            EndColor = new Color(0.6f, 0.6f, 0.62f, 0f),
            MaxParticles = 60,
        };
        return sparks;
    }

    /// <summary>
    /// Gives this camera a texture as its target and returns it for Interface to show. The camera
    /// looks at (0.6, 0, -0.8), the foot of the rig, so moving the rig means changing both vectors
    /// here.
    /// </summary>
    private static RenderTexture TopCamera()
    {
        var texture = new RenderTexture(256, 192);
        var camera = new GameObject("Top Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0.6f, 9, 3.5f);
        camera.Transform.LookAt(new Vector3(0.6f, 0, -0.8f));
        camera.FieldOfView = 50;
        camera.ClearColor = new Color(0.1f, 0.12f, 0.18f);
        camera.TargetTexture = texture;
        return texture;
    }

    /// <summary>
    /// Builds the canvas and its widgets, gives the motion component its bar, column and dial, and
    /// returns the fire button, whose click action is left to the caller.
    /// </summary>
    private static Button Interface(ShowcaseMotion motion, RenderTexture view, ShowcaseAdverts adverts)
    {
        var canvasObject = new GameObject("Canvas");
        canvasObject.AddComponent<Canvas>();
        var scaler = canvasObject.AddComponent<CanvasScaler>();
        scaler.MatchWidthOrHeight = 0.5f;
        var canvas = canvasObject.Transform;

        var title = Element("Title", canvas, new Vector2(0, 0), new Vector2(0, 0), new Vector2(24, 16), new Vector2(760, 44));
        Label(title, "Engine showcase — lumière, brouillard et étincelles", 30, TextAlignment.Left, Color.White);

        // Rows inside this panel are placed by hand from its corner, at 20, 96, 144, 188, 318 and
        // 390, with the last ending at 434 of 450. A taller row has to push the later ones along.
        // Full-width rows are 290 wide, leaving 20 on either side.
        var side = Element("Widgets", canvas, new Vector2(0, 0), new Vector2(0, 0), new Vector2(24, 78), new Vector2(330, 450));
        Panel(side, new Color(0.08f, 0.1f, 0.14f, 0.72f));

        var button = Element("Fire button", side, new Vector2(0, 0), new Vector2(0, 0), new Vector2(20, 20), new Vector2(290, 56));
        Panel(button, new Color(0.85f, 0.3f, 0.2f));
        var fire = button.GameObject.AddComponent<Button>();
        Label(Element("Label", button, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero), "Feu ! (button)", 24, TextAlignment.Center, Color.White);

        // Two buttons of 135 fit the row: the first spans 20 to 155 and the second 175 to 310. The
        // lambdas call Show only when clicked.
        AdvertButton("Interstitial button", side, new Vector2(20, 390), "Interstitial", () => adverts.Show(ShowcaseAdverts.Interstitial));
        AdvertButton("Rewarded button", side, new Vector2(175, 390), "Rewarded", () => adverts.Show(ShowcaseAdverts.Rewarded));

        var slider = Element("Volume slider", side, new Vector2(0, 0), new Vector2(0, 0), new Vector2(20, 96), new Vector2(290, 28));
        // The anchors stretch the track over the slider's full width and the middle 30 percent of
        // its height, about 8 of 28 units.
        var track = Element("Track", slider, new Vector2(0, 0.35f), new Vector2(1, 0.65f), Vector2.Zero, Vector2.Zero);
        Panel(track, new Color(0.3f, 0.33f, 0.4f));
        // Fill and handle are anchored at 0.7 to agree with the Value set below, so a different
        // starting value should be changed in all of these places.
        var fill = Element("Fill", track, Vector2.Zero, new Vector2(0.7f, 1), Vector2.Zero, Vector2.Zero);
        Panel(fill, new Color(0.3f, 0.75f, 0.95f));
        var handle = Element("Handle", track, new Vector2(0.7f, 0.5f), new Vector2(0.7f, 0.5f), Vector2.Zero, new Vector2(26, 26));
        handle.GameObject.AddComponent<Image>().Sprite = ShowcaseArt.Disc;
        var control = slider.GameObject.AddComponent<Slider>();
        control.FillRect = fill.GameObject.GetComponent<RectTransform>();
        control.HandleRect = handle.GameObject.GetComponent<RectTransform>();
        control.Value = 0.7f;

        var barBack = Element("Health back", side, Vector2.Zero, Vector2.Zero, new Vector2(20, 144), new Vector2(290, 24));
        Panel(barBack, new Color(0.2f, 0.08f, 0.08f));
        // The fill stretches over its dark backing, which stays visible wherever the fill amount
        // leaves it uncovered. The column and dial below work the same way.
        motion.Bar = Fill(Element("Health", barBack, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero), FillMethod.Horizontal, new Color(0.35f, 0.85f, 0.3f));

        var columnBack = Element("Ammo back", side, Vector2.Zero, Vector2.Zero, new Vector2(20, 188), new Vector2(40, 120));
        Panel(columnBack, new Color(0.12f, 0.12f, 0.2f));
        motion.Column = Fill(Element("Ammo", columnBack, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero), FillMethod.Vertical, new Color(0.95f, 0.75f, 0.2f));

        var dialBack = Element("Cooldown back", side, Vector2.Zero, Vector2.Zero, new Vector2(80, 188), new Vector2(120, 120));
        dialBack.GameObject.AddComponent<Image>().Sprite = ShowcaseArt.Disc;
        dialBack.GameObject.GetComponent<Image>()!.Color = new Color(0.2f, 0.2f, 0.25f);
        var dial = Fill(Element("Cooldown", dialBack, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero), FillMethod.Radial, new Color(0.9f, 0.4f, 0.9f));
        // Fill assigns no sprite, so the dial gets its disc here, matching the round backing.
        dial.Sprite = ShowcaseArt.Disc;
        dial.FillOrigin = FillOrigin.Top;
        motion.Dial = dial;

        Label(Element("Note", side, Vector2.Zero, Vector2.Zero, new Vector2(212, 188), new Vector2(100, 120)),
            "Fills: horizontal, vertical and radial. Ça tourne !", 16, TextAlignment.TopLeft, new Color(0.9f, 0.92f, 0.95f));
        Label(Element("Caption", side, Vector2.Zero, Vector2.Zero, new Vector2(20, 318), new Vector2(290, 60)),
            "Text wraps inside its rectangle and keeps accents: é è à ü ß ñ.", 18, TextAlignment.TopLeft, new Color(0.8f, 0.85f, 0.9f));

        // This element is placed by its centre, so half its size is added to each margin: 24 + 130
        // in from one side and 16 + 110 from the other.
        var screen = Element("Top view", canvas, new Vector2(1, 0), new Vector2(1, 0), new Vector2(-24 - 130, 16 + 110), new Vector2(260, 220));
        Panel(screen, new Color(0.08f, 0.1f, 0.14f, 0.85f));
        // The negative size shrinks the view from its parent's 260 by 220 to 248 by 188, close to
        // the 4:3 shape of the 256 by 192 texture, so the picture is hardly stretched.
        var raw = Element("View", screen, Vector2.Zero, Vector2.One, new Vector2(0, -10), new Vector2(-12, -32)).GameObject.AddComponent<RawImage>();
        raw.Texture = view;
        Label(Element("Caption", screen, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, -14), new Vector2(0, 24)), "Render texture", 16, TextAlignment.Center, Color.White);

        // Also placed by its centre: 100 in from each edge with a half size of 70 leaves a margin
        // of 30.
        var stick = Element("Joystick", canvas, new Vector2(0, 1), new Vector2(0, 1), new Vector2(100, -100), new Vector2(140, 140));
        var stickImage = stick.GameObject.AddComponent<Image>();
        stickImage.Sprite = ShowcaseArt.Disc;
        stickImage.Color = new Color(1, 1, 1, 0.25f);
        var knob = Element("Knob", stick, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(64, 64));
        knob.GameObject.AddComponent<Image>().Sprite = ShowcaseArt.Disc;
        knob.GameObject.GetComponent<Image>()!.Color = new Color(1, 1, 1, 0.7f);
        stick.GameObject.AddComponent<Joystick>().Handle = knob.GameObject.GetComponent<RectTransform>();
        return fire;
    }

    private static void AdvertButton(string name, Transform parent, Vector2 position, string label, Action show)
    {
        var element = Element(name, parent, Vector2.Zero, Vector2.Zero, position, new Vector2(135, 44));
        Panel(element, new Color(0.25f, 0.45f, 0.75f));
        element.GameObject.AddComponent<Button>().OnClick += show;
        Label(Element("Label", element, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero), label, 18, TextAlignment.Center, Color.White);
    }

    /// <summary>
    /// The position is relative to the parent, as for the rig's parts; with a null parent it is a
    /// position in the world.
    /// </summary>
    private static GameObject Shape(string name, Transform? parent, Mesh mesh, Material material, Vector3 position)
    {
        var shape = new GameObject(name, parent);
        shape.Transform.LocalPosition = position;
        var renderer = shape.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return shape;
    }

    /// <summary>
    /// With equal anchors, size is the element's own size. With stretched anchors it is added to
    /// the stretched area, so zero position and zero size, as the labels use, fill the parent
    /// exactly.
    /// </summary>
    private static Transform Element(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size)
    {
        var element = new GameObject(name, parent);
        var rect = element.AddComponent<RectTransform>();
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        // Only an element pinned to anchor (0, 0) is placed by its corner; others are placed by
        // their centre. The title's (24, 16) is therefore its corner, while the joystick's (100,
        // -100) is its middle.
        rect.Pivot = anchorMin == anchorMax && anchorMin == Vector2.Zero ? Vector2.Zero : new Vector2(0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return element.Transform;
    }

    /// <summary>
    /// Adds the Image itself, so call it once per element; on buttons it is the visible face behind
    /// the label.
    /// </summary>
    private static void Panel(Transform element, Color color)
    {
        var image = element.GameObject.AddComponent<Image>();
        image.Sprite = ShowcaseArt.Panel;
        image.Color = color;
    }

    private static Image Fill(Transform element, FillMethod method, Color color)
    {
        var image = element.GameObject.AddComponent<Image>();
        image.Color = color;
        image.FillMethod = method;
        // Fills only display a value, so they are kept out of pointer hits.
        image.RaycastTarget = false;
        return image;
    }

    private static void Label(Transform element, string text, float size, TextAlignment alignment, Color color)
    {
        var label = element.GameObject.AddComponent<Text>();
        label.Value = text;
        label.FontSize = size;
        label.Alignment = alignment;
        label.Color = color;
    }
}
