using Zentharo.Game.UI.Signs;

namespace Zentharo.GameTests.UI;

public sealed class ScreenFootprintTests : HostedTest
{
    [Fact]
    public void A_turning_graphic_keeps_the_box_of_its_whole_turn_while_a_still_one_keeps_its_own()
    {
        var hud = Canvas.CreateScreen("Hud");
        Scene.Add(hud.Node);
        var shine = hud.AddImage("Shine", Sprite.White).Size(200, 200).RectNode;
        Host.Step(1 / 60f);
        var still = ScreenFootprint.Measure(hud.RectNode)!.Value;

        List<Rect> turning = [];
        foreach (var degrees in (float[])[0.5f, 30, 45, 170])
        {
            shine.LocalEulerAngles = new(0, 0, degrees);
            turning.Add(ScreenFootprint.Measure(hud.RectNode)!.Value);
        }

        // The square's diagonal across, about the same middle.
        Assert.All(turning, box => Assert.True(Vector2.Distance(turning[0].Min, box.Min) < 0.01f, $"{box}"));
        Assert.All(turning, box => Assert.True(Vector2.Distance(turning[0].Max, box.Max) < 0.01f, $"{box}"));
        Assert.Equal(still.Width * MathF.Sqrt(2), turning[0].Width, 0.01f);
        Assert.Equal(still.Center.X, turning[0].Center.X, 0.01f);
        Assert.Equal(still.Center.Y, turning[0].Center.Y, 0.01f);
    }
}
