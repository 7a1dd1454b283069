/*
 * Builds one scrolling screen in a running host and times three kinds of work on it separately: a
 * whole frame in which nothing was changed, a forced layout of the list, and the building of draw
 * lists.
 */
using Zentharo.Engine.Hosting;
using Zentharo.Engine.Interface;
using Zentharo.Engine.Scenes;

namespace Zentharo.Benchmarks.Scenarios;

/// <summary>A busy screen: a scrolling grid of 60 cards, each with a frame, an icon and two outlined texts.</summary>
public sealed class InterfaceFrames : IScenario
{
    public string Name => "interface";

    public IEnumerable<Figure> Run()
    {
        using var host = new GameHost();
        var frame = new Sprite("Frame", 64, 64, Sprite.White.Paint) { Border = 24 };
        var list = Scene.Add(Canvas.CreateScreen("Screen").RectNode).AddScrollView("List").Stretch();
        list.Content.Grid(new Vector2(250), spacing: 10);
        for (var i = 0; i < 60; i++)
        {
            var card = list.Content.AddButton("Card", frame).Column();
            card.AddIcon("Icon", Sprite.White, 100);
            card.AddLabel("Name", "Copper ore").StretchX();
            // Amounts run from x0 to x2183, so the labels differ in text and length.
            card.AddLabel("Amount", $"x{i * 37}");
        }

        var still = Measure.Call(() => host.Step(1 / 60f));
        // Called directly, since nothing here changes the list to bring a layout about.
        var layout = Measure.Call(list.Content.RebuildLayout);
        var drawing = Measure.Call(() => Canvases.BuildDrawLists());

        yield return new("Frame without changes", still.Microseconds, "µs", AtMost: 10);
        yield return new("Laying everything out again", layout.Microseconds, "µs");
        yield return new("Building the draw lists", drawing.Microseconds, "µs", AtMost: 1000);
        // The bytes of all three are added, so an allocation in any one of them exceeds the limit
        // of 0.
        yield return new("Allocated", still.Bytes + layout.Bytes + drawing.Bytes, "bytes", AtMost: 0);
    }
}
