/*
 * Builds the travel window and hands its working parts to a PlanetWindow. Places drives the
 * layout: Planets joins neighbouring points with dots through AddRoute, then AddCell sets a planet
 * on each point. Adding order is painting order, so the stars lie at the back, the dots over them
 * and the planets on top.
 */
using Zentharo.Content.Interface.Popups;

namespace Zentharo.Content.Interface.Maps;

/// <summary>The travel map: a dotted route that winds upward from planet to planet.</summary>
public static class PlanetTemplates
{
    private const float PlanetSize = 340;
    private const float OrbitRadius = 180;

    /// <summary>Below the planet, clear of the rocket at the lowest point of its orbit.</summary>
    private const float NameDrop = 170;

    /// <summary>Room for the highest planet's glow and the lowest one's progress.</summary>
    private const float MapHeight = 1760;

    /// <summary>
    /// Offsets from the middle of the map with y up, lowest stop first; Cells keeps this order. The
    /// top planet's rays reach 500 + 340 * 1.7 / 2 = 789, within half of MapHeight (880), so a
    /// higher stop needs a taller map.
    /// </summary>
    private static readonly Vector2[] Places = [new(-220, -440), new(220, 30), new(-220, 500)];

    /// <summary>How many planets the travel map can show.</summary>
    public static int CellCount => Places.Length;

    public static PlanetWindow Planets()
    {
        var frame = new WindowFrame("planets_title", Color.Hex(0x20265E));
        frame.Body.AddIcon("Stars", PlanetPictures.Stars, 0).Stretch();
        var map = frame.Body.AddRect("Map").Size(1080, MapHeight).With(new ShrinkToFit());
        // Zip stops at the shorter sequence, so three places give two legs: 0 to 1 and 1 to 2.
        foreach (var (from, to) in Places.Zip(Places.Skip(1)))
            AddRoute(map, from, to);
        return frame.Finish(
            new PlanetWindow { Cells = [.. Places.Select((place, index) => AddCell(map, index, place))] }
        );
    }

    private static void AddRoute(RectNode body, Vector2 from, Vector2 to)
    {
        for (var step = 0; step < 5; step++)
        {
            // Gives 0.36, 0.43, 0.50, 0.57 and 0.64, evenly about the middle of the leg. The first
            // leg is about 644 long, so its dots start some 232 from the planet's centre, clear of
            // its radius of 170.
            var at = Vector2.Lerp(from, to, 0.36f + step * 0.07f);
            body.AddImage("Dot", Faces.Disc, Color.White.WithAlpha(0.5f)).Untouchable().Size(20, 20).At(at.X, at.Y);
        }
    }

    private static PlanetCellView AddCell(RectNode body, int index, Vector2 place)
    {
        var cell = body.AddRect($"Planet{index}").Size(PlanetSize, PlanetSize).At(place.X, place.Y);
        var selection = cell.AddRays(PlanetSize * 1.7f, Palette.Gold);
        var locked = cell.AddIcon("Locked", PlanetPictures.Unknown, PlanetSize);
        locked.AddIcon("Lock", Glyphs.Lock, 130);

        var button = cell.AddButton<SoundButton>("Travel", null).Stretch();
        var preview = button.AddIcon("Preview", null, PlanetSize);
        // Without a size of its own, this node is a pivot: turning it carries the rocket round the
        // planet at OrbitRadius.
        var orbit = cell.AddRect("Orbit").Size(0, 0);
        orbit.AddIcon("Ship", Pictures.Rocket, 100).At(0, OrbitRadius).Turned(-45);

        var name = cell.AddCaption(name: "Name").At(Anchor.Bottom, 0, -NameDrop).Size(500, 72);
        name.Text = "???";
        return cell.Add(
            new PlanetCellView
            {
                PlanetName = name,
                Progress = cell.AddCaption(style: TextStyles.Number, name: "Progress")
                    .At(Anchor.Bottom, 0, -NameDrop - 54),
                PlanetPreview = preview,
                LockedPlanetParent = locked.Node,
                ShipParent = orbit,
                CellButton = button,
                Selection = selection.Node,
                SelectedNameColor = Palette.Gold,
                UnselectedNameColor = Color.White,
            }
        );
    }
}
