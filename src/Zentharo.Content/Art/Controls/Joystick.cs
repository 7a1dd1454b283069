/*
 * Builds the on-screen joystick and draws its three sprites with Skia. Add nests a stick inside a
 * safe area on a canvas of its own, gives the view the nodes it moves or shows, and hands the view
 * to an input controller on the canvas root. The tree is complete before it enters the scene. The
 * draw methods work in sprite pixels, so their numbers must stay within the sizes given to the
 * Sprite fields.
 */
using SkiaSharp;
using Zentharo.Game.UI;

namespace Zentharo.Content.Art.Controls;

/// <summary>The joystick's own canvas, behind the rest of the interface. The whole screen is its touch area.</summary>
public static class Joystick
{
    /// <summary>
    /// Declared before the sprites because static fields are set in the order of the text, and the
    /// draw methods read it.
    /// </summary>
    private static readonly SKColor Ink = new(0xFF232A45);
    private static readonly Sprite Base = new("JoystickBase", 340, 340, DrawBase);
    private static readonly Sprite Knob = new("JoystickKnob", 160, 168, DrawKnob);
    private static readonly Sprite Finger = new("JoystickFinger", 190, 230, DrawFinger);

    /// <param name="blockers">A press on one of these is not meant for the joystick.</param>
    public static JoystickInputController Add(params RectNode[] blockers)
    {
        // The controller goes on this full-screen node, while only what is under SafeArea is
        // shifted by the adapter.
        var area = Canvas.CreateScreen("Joystick", CanvasOrder.Joystick).RectNode;
        var aboveBanner = area.AddRect("SafeArea").Stretch().With(new SafeAreaAdapterWithAd());
        var stick = aboveBanner.AddRect("Stick").Size(340, 340).CenterOn(Anchor.Bottom, 0, 400);
        stick.AddImage("Base", Base).Untouchable();
        var knob = stick.AddImage("Knob", Knob).Untouchable();
        // By the sprites' measures, a reach of 90 plus the knob's radius of 76 is 166, about the
        // outer edge of the rim (162 plus half its 9 wide stroke). The finger is a child of the
        // knob, so it moves with it, and starts hidden.
        var view = new JoystickView
        {
            JoystickHandle = knob.Node,
            Finger = knob.AddImage("Finger", Finger).Untouchable().At(62, -92).Turned(22).Hidden().Node,
            Group = stick.Add(new CanvasGroup()),
            MaxDistance = 90,
        };
        var controller = area.Add(new JoystickInputController { CurrentJoystick = stick.Add(view) });
        // A blocker must carry a Canvas on its own node, since the ! makes no check at run time.
        // With no blockers the list gains nothing.
        controller.UiRaycasters.AddRange(blockers.Select(blocker => blocker.Get<Canvas>()!));
        Scene.Add(area);
        return controller;
    }

    /// <summary>
    /// The caller owns the paint and disposes of it, as with Line.
    /// </summary>
    private static SKPaint Fill(SKColor color) => new() { Color = color, IsAntialias = true };

    private static SKPaint Line(SKColor color, float width) =>
        new()
        {
            Color = color,
            IsAntialias = true,
            IsStroke = true,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };

    private static void DrawBase(SKCanvas canvas)
    {
        using SKPaint glass = Fill(Ink.WithAlpha(70)),
            rim = Line(SKColors.White.WithAlpha(215), 9);
        canvas.DrawCircle(170, 170, 162, glass);
        canvas.DrawCircle(170, 170, 162, rim);
        using var arrow = SKPath.ParseSvgPathData("M150 58 L170 38 L190 58");
        // The turns add up: the arrow at the top is drawn again at the right, bottom and left, and
        // the fourth turn brings the canvas back to where it began.
        for (var side = 0; side < 4; side++)
        {
            canvas.DrawPath(arrow, rim);
            canvas.RotateDegrees(90, 170, 170);
        }
    }

    private static void DrawKnob(SKCanvas canvas)
    {
        using SKPaint lip = Fill(0xFF9FB0D0),
            top = Fill(SKColors.White),
            dent = Fill(0xFFE3EAF7);
        // The lip lies 10 lower than the top, so only a crescent of it shows below, like the edge
        // of a thick button.
        canvas.DrawCircle(80, 89, 76, lip);
        canvas.DrawCircle(80, 79, 76, top);
        canvas.DrawCircle(80, 79, 48, dent);
    }

    private static void DrawFinger(SKCanvas canvas)
    {
        using var glove = SKPath.ParseSvgPathData(
            "M52 120 V28 A20 20 0 0 1 92 28 V82 A15 15 0 0 1 122 86 A15 15 0 0 1 151 94 A14 14 0 0 1 179 102 V146 "
                + "Q179 172 160 190 H72 Q50 172 14 130 A17 17 0 0 1 38 106 Z"
        );
        using SKPaint cloth = Fill(SKColors.White),
            cuff = Fill(0xFFFF7A2E),
            outline = Line(Ink, 9);
        canvas.DrawPath(glove, cloth);
        canvas.DrawPath(glove, outline);
        // Drawn after the glove, so that the cuff covers its lower outline at y 190. Outlines
        // follow fills because half of their width falls inside the shape.
        canvas.DrawRoundRect(62, 188, 108, 34, 12, 12, cuff);
        canvas.DrawRoundRect(62, 188, 108, 34, 12, 12, outline);
    }
}
