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

        // Off the middle of a scaled HUD, as the shine of a bonus's button is, where a turn rounds differently.
        hud.RectNode.LocalScale = new(0.53f, 0.53f, 1);
        shine.LocalPosition = new(-201.3f, 87.7f, 0);
        List<Rect> turning = [];
        foreach (var degrees in (float[])[0.5f, 30, 45, 170, 233.7f])
        {
            shine.LocalEulerAngles = new(0, 0, degrees);
            turning.Add(ScreenFootprint.Measure(hud.RectNode)!.Value);
        }
        shine.LocalRotation = Quaternion.Identity;
        var unturned = ScreenFootprint.Measure(hud.RectNode)!.Value;
        Assert.Equal(shine.ScreenRect, unturned);

        // The square's diagonal across, about the same middle, the same to the bit at every angle: what keeps clear of
        // it then has nothing to compare again.
        Assert.All(turning, box => Assert.Equal(turning[0], box));
        Assert.Equal(unturned.Width * MathF.Sqrt(2), turning[0].Width, 0.01f);
        Assert.Equal(unturned.Center.X, turning[0].Center.X, 0.01f);
        Assert.Equal(unturned.Center.Y, turning[0].Center.Y, 0.01f);
    }
}
