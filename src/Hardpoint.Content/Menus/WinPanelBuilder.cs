/*
 * Builds the win panel's elements in code and passes the ones that change during play to the
 * WinPanal component that Build adds. Layout is fixed: Build places the parts by hand-set
 * coordinates in an 820 × 680 box, with helpers for the score rows, the sparks and the dial. The
 * dial's path points, zone labels and painted band share one geometry of Hub, ArcRadius and
 * SwingAngle. A place on the arc is named by its horizontal offset from the middle, which
 * ArrowScript.ZoneMultiplier turns into a multiplier, so labels and colours agree with it.
 */
using System.Numerics;
using Hardpoint.Content.Art.Sprites;
using Hardpoint.Content.Overlays;
using Hardpoint.Content.Ui;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Tweening;
using Hardpoint.Engine.UI;
using static Hardpoint.Content.Menus.MenuStyle;
using static Hardpoint.Content.Ui.UiBuilder;

namespace Hardpoint.Content.Menus;

/// <summary>
/// Fills the gameplay scene's win panel: kills, headshots and their bonuses, the total, the lucky dial whose arrow
/// swings over the multiplier zones with its needle on the hub, and the claim and decline buttons.
/// </summary>
public static class WinPanelBuilder
{
    /// <summary>Radius of the arrow's arc around the hub, in the dial's units.</summary>
    public const float ArcRadius = 240;

    /// <summary>How far the arrow swings to either side of the middle; beyond ±180 lies the outer zone.</summary>
    public const float SwingHalfWidth = 225;

    /// <summary>
    /// Measured from the dial's centre with y growing downwards, so the hub sits low in the dial
    /// and the arc rises above it.
    /// </summary>
    private static readonly Vector2 Hub = new(0, 125);
    private static readonly Vector2 DialSize = new(620, 320);
    /// <summary>
    /// The band's radii lie on either side of ArcRadius, so the arrow travels over the painted
    /// zones, 22 units inside the outer rim.
    /// </summary>
    private const float BandInner = 178, BandOuter = 262;
    /// <summary>
    /// An odd count puts a point exactly at the top of the arc: index 4 of 0 to 8.
    /// </summary>
    private const int PathPoints = 9;

    /// <summary>
    /// Angle from straight up, in radians, at which the horizontal offset reaches SwingHalfWidth:
    /// asin(225 / 240) is about 1.215, or 69.6°. SwingHalfWidth must not exceed ArcRadius, or Asin
    /// gives NaN and the whole dial loses its geometry.
    /// </summary>
    private static float SwingAngle => MathF.Asin(SwingHalfWidth / ArcRadius);

    /// <summary>
    /// Adds the panel's parts and its <see cref="WinPanal"/> to <paramref name="winPanel"/>, and leaves it hidden at
    /// scale 0, ready for the HUD to fill and open.
    /// </summary>
    public static WinPanal Build(GameObject winPanel)
    {
        var box = MenuPanel("Win box", winPanel, new Color(0.1f, 0.12f, 0.14f, 0.97f), catchesPointers: true)
            .At(Center, new Vector2(820, 680)).GameObject;

        Label("Win title", box, "MISSION COMPLETE", 40, Accent).Centre(410, 46, 560, 56);
        var balance = Picture("Win coins", box, MenuArt.Pill, new Color(0, 0, 0, 0.45f)).Centre(715, 46, 170, 46).GameObject;
        Picture("Win coins icon", balance, MenuArt.Coin, Color.White).Centre(24, 23, 34, 34);
        var coinText = Label("Win coins count", balance, "", 22, Ink, TextAlignment.Left).Centre(100, 23, 110, 40);

        var (kills, killBonus) = ScoreRow(box, "KILLS", 100);
        var (heads, headBonus) = ScoreRow(box, "HEADSHOTS", 138);
        var missionReward = BonusRow(box, "MISSION", 176);
        Picture("Win divider", box, null, new Color(1, 1, 1, 0.15f)).Centre(410, 202, 700, 2);
        // Added before the total's labels so that the sparks lie behind them.
        RewardSparks(box);
        Label("Total title", box, "TOTAL", 28, Muted, TextAlignment.Left).Centre(150, 238, 200, 44);
        Picture("Total coin", box, MenuArt.Coin, Color.White).Centre(330, 238, 44, 44);
        var total = Label("Total reward", box, "", 42, Accent, TextAlignment.Left).Centre(464, 238, 200, 56);
        var luck = Label("Lucky multiplier", box, "", 42, new Color(0.4f, 1f, 0.45f)).Centre(660, 238, 180, 56);
        // Both this and the note below it start hidden; the panel component gets references to
        // them.
        luck.GameObject.SetActive(false);
        var notEarned = Label("Multiplier not earned", box, "Multiplier not earned", 20, new Color(1f, 0.55f, 0.45f)).Centre(660, 274, 240, 26);
        notEarned.GameObject.SetActive(false);

        var dial = Picture("Lucky dial", box, DialArt, Color.White).At(Center, DialSize, new Vector2(0, 95)).GameObject;
        ZoneLabels(dial);
        var path = Enumerable.Range(0, PathPoints).Select(i => PathPoint(dial, i)).ToArray();
        var hub = Picture("Dial hub", dial, MenuArt.Circle, new Color(0.85f, 0.87f, 0.9f)).At(Center, new Vector2(44), Hub);
        // The arrow starts on the first path point, the left end of the swing. Copying the local
        // position works because both are children of the dial anchored at its centre.
        var arrow = Element("Lucky arrow", dial)
            .At(Center, new Vector2(40), new Vector2(path[0].LocalPosition.X, path[0].LocalPosition.Y)).GameObject;
        arrow.AddComponent<ArrowScript>();
        // Pivoted at its top centre on the arrow's middle, so turning it swings the far end. At
        // 224 units long it stops 16 short of the hub's centre, still over the 44-wide hub disc.
        var needle = Picture("Lucky needle", arrow, NeedleArt, Color.White).At(Center, new Vector2(10, ArcRadius - 16), pivot: TopCenter);
        Picture("Lucky arrow gem", arrow, MenuArt.Circle, Accent).Centre(20, 20, 34, 34);

        // The handlers look up WinPanal.instance at the moment of the click, so the buttons can be
        // made before the component is added; with no instance a click does nothing.
        var claim = RaisedButton("Claim button", box, GoTone, () => WinPanal.instance?.OnClickReward())
            .Centre(290, 622, 330, 84).Face("CLAIM", MenuArt.Video, 32);
        RaisedButton("Decline button", box, new Color(0.3f, 0.32f, 0.35f), () => WinPanal.instance?.OnClickONThanks())
            .Centre(620, 622, 240, 64).Face("NO, THANKS", fontSize: 24);

        var panel = winPanel.AddComponent<WinPanal>();
        (panel.killCount, panel.killBonusCount, panel.headCount, panel.headBonusCount) = (kills, killBonus, heads, headBonus);
        panel.coinText = coinText;
        panel.reward = total;
        panel.missionReward = missionReward;
        panel.notEarnedNote = notEarned.GameObject;
        panel.luckReward = luck;
        panel.luckArrow = arrow.Transform;
        panel.path = path;
        panel.pathType = PathKind.CatmullRom;
        panel.moveSpeed = 1.4f;
        panel.pointTOLook = hub.Transform;
        panel.arrowToLook = needle.Transform;
        panel.DoubleRewardRVBtn = claim;

        winPanel.Transform.LocalScale = Vector3.Zero;
        winPanel.SetActive(false);
        return panel;
    }

    /// <summary>Gold sparks rising behind the total, drawn by a camera of their own into an image of the panel.</summary>
    private static void RewardSparks(GameObject box)
    {
        var size = new Vector2(400, 200);
        // Placed by its top-left corner, hence half the size is taken off to centre the area on
        // the total at (464, 238).
        var sparks = ParticleWindowBuilder.Build(box, "Reward sparks", ParticleWindowBuilder.RewardSparks)
            .At(TopLeft, size, new Vector2(464, 238) - size / 2);
        // Keeps the 2:1 shape of the 400 × 200 area, so the sparks are not stretched.
        sparks.imageResolution = (512, 256);
    }

    /// <summary>
    /// A bonus row with a count set in the gap between its title and the plus sign.
    /// </summary>
    private static (Text Count, Text Bonus) ScoreRow(GameObject box, string title, float y)
    {
        var bonus = BonusRow(box, title, y);
        var count = Label($"{title} count", box, "", 30, Ink).Centre(360, y, 100, 40);
        return (count, bonus);
    }

    /// <summary>A line of the sum: its title, then "+", a coin and the coins it adds.</summary>
    private static Text BonusRow(GameObject box, string title, float y)
    {
        Label($"{title} title", box, title, 26, Muted, TextAlignment.Left).Centre(150, y, 200, 40);
        Label($"{title} plus", box, "+", 28, Muted).Centre(470, y, 30, 40);
        Picture($"{title} coin", box, MenuArt.Coin, Color.White).Centre(510, y, 34, 34);
        return Label($"{title} bonus", box, "", 30, Accent, TextAlignment.Left).Centre(610, y, 140, 40);
    }

    /// <summary>
    /// Spaces the points evenly by angle, not by horizontal offset: index 0 is at x = -225, index 4
    /// at (0, -115) and index 8 at x = 225.
    /// </summary>
    private static Transform PathPoint(GameObject dial, int index)
    {
        var angle = -SwingAngle + 2 * SwingAngle * index / (PathPoints - 1);
        var at = OnArc(angle, ArcRadius);
        return Element($"Path point {index}", dial).At(Center, Vector2.One, at).Transform;
    }

    /// <summary>
    /// Angle 0 points straight up and positive angles lean right; the cosine is negated because y
    /// grows downwards.
    /// </summary>
    private static Vector2 OnArc(float angle, float radius) => Hub + new Vector2(MathF.Sin(angle), -MathF.Cos(angle)) * radius;

    /// <summary>
    /// Right-hand zone limits as horizontal offsets, mirrored for the left. They must match the
    /// limits inside ArrowScript.ZoneMultiplier, or labels and divider lines drift away from the
    /// colours and payouts.
    /// </summary>
    private static readonly float[] ZoneEdges = [15, 75, 180, SwingHalfWidth];

    private static void ZoneLabels(GameObject dial)
    {
        var from = -SwingHalfWidth;
        var n = 0;
        // The sorted edges run -225, -180, -75, -15, 15, 75, 180, 225. Skipping the first, which
        // is already the starting value, leaves seven zones.
        foreach (var edge in ZoneEdges.Select(e => -e).Concat(ZoneEdges).OrderBy(e => e).Skip(1))
        {
            // Halfway by offset, so 75 to 180 gives 127.5, an angle of about 32°; the multiplier
            // there stands for the whole zone.
            var middle = (from + edge) / 2;
            var angle = MathF.Asin(middle / ArcRadius);
            var at = OnArc(angle, (BandInner + BandOuter) / 2 - 4);
            var value = ArrowScript.ZoneMultiplier(middle);
            // The invariant culture keeps a decimal point in the multiplier whatever the player's
            // locale.
            var label = Label($"Zone label {n++}", dial, "x" + value.ToString(System.Globalization.CultureInfo.InvariantCulture), value >= 2 ? 20 : 18,
                new Color(0.08f, 0.08f, 0.08f)).At(Center, new Vector2(60, 30), at);
            // Tilts the label to follow the band's curve; Euler angles are in degrees.
            label.Transform.LocalEulerAngles = new Vector3(0, 0, angle * 180 / MathF.PI);
            from = edge;
        }
    }

    /// <summary>
    /// Arms are tried from the top, so the thresholds must stay in descending order: 1.8 gives
    /// yellow, 1.5 orange and anything under 1.4 red.
    /// </summary>
    private static Color ZoneColour(float multiplier) => multiplier switch
    {
        >= 2 => new Color(0.35f, 0.95f, 0.4f),
        >= 1.8f => new Color(0.95f, 0.85f, 0.25f),
        >= 1.4f => new Color(0.98f, 0.58f, 0.2f),
        _ => new Color(0.9f, 0.3f, 0.22f),
    };

    /// <summary>The dial's band of zones, painted from the same zone table the arrow reads, so the colours line up with the payouts.</summary>
    private static readonly Sprite DialArt = new("Lucky dial", (int)DialSize.X, (int)DialSize.Y, p =>
    {
        // Moves the hub from centre-based to top-left pixel coordinates: (310, 285).
        var hub = Hub + DialSize / 2;
        // Runs the band slightly past the ends of the swing, so the arrow does not stop right on
        // its edge.
        var swing = SwingAngle + 0.04f;
        p.Shape(q => Band(q - hub, BandInner - 8, BandOuter + 8, swing + 0.03f), new Color(0.05f, 0.05f, 0.06f));
        for (var y = 0; y < p.Height; y++)
            for (var x = 0; x < p.Width; x++)
            {
                var v = new Vector2(x + 0.5f, y + 0.5f) - hub;
                // Softens the edge over one pixel: full cover half a pixel inside, half on the
                // border, none half a pixel outside.
                var coverage = Math.Clamp(0.5f - Band(v, BandInner, BandOuter, swing), 0, 1);
                if (coverage <= 0) continue;
                // Turns the pixel's direction into the offset the zones are measured in, ignoring
                // its distance from the hub, so zone borders run straight out from the hub.
                var along = ArcRadius * MathF.Sin(MathF.Atan2(v.X, -v.Y));
                p.Blend(x, y, ZoneColour(ArrowScript.ZoneMultiplier(along)).WithAlpha(coverage));
            }
        // The last edge is left out because the swing ends there and no zone follows it.
        foreach (var edge in ZoneEdges.SkipLast(1).SelectMany(e => new[] { e, -e }))
        {
            var angle = MathF.Asin(edge / ArcRadius);
            var dir = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
            p.Line(hub + dir * BandInner, hub + dir * BandOuter, 2.5f, new Color(0.05f, 0.05f, 0.06f));
        }
    });

    /// <summary>
    /// Approximate signed distance to a ring sector centred on straight up: negative inside,
    /// positive outside. The angular excess is multiplied by the radius to make it a length, and
    /// the larger of the two distances decides. Straight up with radii 178 and 262, r = 220 gives
    /// -42 and r = 270 gives 8.
    /// </summary>
    private static float Band(Vector2 v, float inner, float outer, float halfAngle)
    {
        var r = v.Length();
        var radial = MathF.Max(inner - r, r - outer);
        var angular = (MathF.Abs(MathF.Atan2(v.X, -v.Y)) - halfAngle) * r;
        return MathF.Max(radial, angular);
    }

    /// <summary>
    /// Wide at the top, where it joins the arrow, and tapering towards the hub.
    /// </summary>
    private static readonly Sprite NeedleArt = new("Lucky needle", 16, 128, p =>
        p.Polygon([new(2, 0), new(14, 0), new(9.5f, 128), new(6.5f, 128)], Color.White));
}
