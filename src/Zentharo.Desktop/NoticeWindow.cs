/*
 * Paints a whole notice once with Skia, uploads it as a single texture and shows that same image
 * every frame until the player answers. Paint lays out the card, the wrapped text and the button
 * in window pixels. Because the texture is drawn unscaled at the origin, IsAnswered can test the
 * mouse against the very rectangle that Paint used.
 */
using SkiaSharp;
using Zentharo.Content.Interface;
using ConfigFlags = Raylib_cs.ConfigFlags;
using Font = Zentharo.Engine.Interface.Font;

namespace Zentharo.Desktop;

/// <summary>
/// A small window that tells the player why the game does not start, in the game's own colours, until it is answered
/// by its button, Enter or Escape, or closed. For the start only, before the game's own window exists.
/// </summary>
public static unsafe class NoticeWindow
{
    private const int Width = 540;
    private const int Height = 380;
    private const float Margin = 28;
    private const float Lip = 8;
    private const float TextSize = 24;

    /// <summary>
    /// The bottom edge gives up Lip as well, since DrawRaised paints that far below its area: the
    /// face ends at 344 and the lip at 352, which leaves the margin of 28.
    /// </summary>
    private static readonly SKRect Card = new(Margin, Margin, Width - Margin, Height - Margin - Lip);
    private static readonly SKRect Button = new(Width / 2f - 110, Height - 140, Width / 2f + 110, Height - 72);

    public static void Show(string title, string text)
    {
        // Painting needs no window, but LoadTexture needs the graphics context that InitWindow
        // creates, so the upload must come after it.
        using var picture = Paint(title, text);
        Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.AlwaysRunWindow);
        Raylib.InitWindow(Width, Height, "Zentharo");
        var texture = new Raylib_cs.Texture2D
        {
            Id = Rlgl.LoadTexture(
                picture.GetPixels().ToPointer(),
                Width,
                Height,
                Raylib_cs.PixelFormat.UncompressedR8G8B8A8,
                1
            ),
            Width = Width,
            Height = Height,
            Mipmaps = 1,
            Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8,
        };
        Raylib.SetTargetFPS(30);
        // WindowShouldClose also covers Escape, Raylib's default exit key. EndDrawing polls the
        // input and waits out the frame, so the loop neither misses its events nor spins.
        while (!Raylib.WindowShouldClose() && !IsAnswered())
        {
            Raylib.BeginDrawing();
            Raylib.DrawTexture(texture, 0, 0, Raylib_cs.Color.White);
            Raylib.EndDrawing();
        }
        Raylib.UnloadTexture(texture);
        Raylib.CloseWindow();
    }

    private static bool IsAnswered()
    {
        var mouse = Raylib.GetMousePosition();
        // The release of the button counts, wherever the press began.
        return Raylib.IsKeyPressed(Raylib_cs.KeyboardKey.Enter)
            || Raylib.IsMouseButtonReleased(Raylib_cs.MouseButton.Left) && Button.Contains(mouse.X, mouse.Y);
    }

    private static SKBitmap Paint(string title, string text)
    {
        // The byte order must match the UncompressedR8G8B8A8 format given to the upload in Show.
        var picture = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(picture);
        canvas.Clear(ToSk(Palette.Night));
        using var fill = new SKPaint { IsAntialias = true };

        DrawRaised(canvas, fill, Card, Palette.Cream, Palette.Sand, radius: 28);
        using var heavy = new SKFont(Font.Heavy.Typeface, 30);
        using var bold = new SKFont(Font.Bold.Typeface, TextSize);
        fill.Color = ToSk(Palette.Ink);
        canvas.DrawText(title, Width / 2f, Card.Top + 58, SKTextAlign.Center, heavy, fill);
        // This is a baseline, and each line moves it by 31.2. Four lines, at 132, 163.2, 194.4 and
        // 225.6, stay above the button's top at 240.
        var line = Card.Top + 104;
        foreach (var words in Wrap(text, bold, Card.Width - 2 * Margin))
        {
            canvas.DrawText(words, Width / 2f, line, SKTextAlign.Center, bold, fill);
            line += TextSize * 1.3f;
        }

        DrawRaised(canvas, fill, Button, Palette.Green, Palette.Green * Color.Hex(0xB0B0B0), radius: 22);
        DrawOutlined(canvas, "OK", new SKPoint(Button.MidX, Button.MidY + 11), heavy);
        return picture;
    }

    /// <summary>A rounded card standing on a darker lip, as every card of the interface does.</summary>
    private static void DrawRaised(SKCanvas canvas, SKPaint fill, SKRect area, Color face, Color lip, float radius)
    {
        // The lip is the same shape moved down, drawn first so that the face covers all but its
        // lower rim.
        fill.Color = ToSk(lip);
        canvas.DrawRoundRect(
            new SKRect(area.Left, area.Top + Lip, area.Right, area.Bottom + Lip),
            radius,
            radius,
            fill
        );
        fill.Color = ToSk(face);
        canvas.DrawRoundRect(area, radius, radius, fill);
    }

    private static void DrawOutlined(SKCanvas canvas, string text, SKPoint at, SKFont font)
    {
        using var outline = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 6,
            StrokeJoin = SKStrokeJoin.Round,
            Color = ToSk(Palette.Ink),
        };
        using var face = new SKPaint { IsAntialias = true, Color = SKColors.White };
        // The stroke is centred on the letters' edges, so 3 of its 6 pixels fall inside them;
        // drawing the face second covers those.
        canvas.DrawText(text, at.X, at.Y, SKTextAlign.Center, font, outline);
        canvas.DrawText(text, at.X, at.Y, SKTextAlign.Center, font, face);
    }

    /// <summary>
    /// Fills each line greedily, breaking at spaces only. A word wider than the limit stays whole
    /// on its own line, and empty text yields one empty line.
    /// </summary>
    private static List<string> Wrap(string text, SKFont font, float width)
    {
        List<string> lines = [];
        var line = "";
        foreach (var word in text.Split(' '))
        {
            var longer = line.Length == 0 ? word : $"{line} {word}";
            // Without the length check, an overlong first word would push out an empty line before
            // it.
            if (line.Length > 0 && font.MeasureText(longer) > width)
            {
                lines.Add(line);
                longer = word;
            }
            line = longer;
        }
        // The loop stores a line only when the next word overflows it, so the last one is still
        // pending here.
        lines.Add(line);
        return lines;
    }

    /// <summary>
    /// Expects channels from 0 to 1; the cast drops the fraction, so 0.5 becomes 127.
    /// </summary>
    private static SKColor ToSk(Color color) =>
        new((byte)(color.R * 255), (byte)(color.G * 255), (byte)(color.B * 255), (byte)(color.A * 255));
}
