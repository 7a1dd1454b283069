/*
 * Compares how colourful the knight suit looks on its stand and on the hero, using pixels captured
 * from the window. The test starts a small arena with the stand and 90 style tokens, measures the
 * statue, then walks to the stand, unlocks skin 6 and selects it. The statue has to be measured
 * first, because the stand goes once the suit is owned. Saturation turns a world position into
 * screen points and averages the colour strength found there.
 */
using Zentharo.Game.UI.Skins;
using Zentharo.Game.Views.Heroes;
using Zentharo.Game.Views.Obstacles;
using Zentharo.Game.World.Components;

namespace Zentharo.WindowTests;

public sealed class SkinStandTests
{
    /// <summary>
    /// The knight suit's stand shows a grey stone statue of it; a hero who buys the suit there and puts it on is in the
    /// suit's own colours. The stand goes once the suit is his.
    /// </summary>
    [Fact]
    public void A_hero_in_the_knight_suit_beside_its_stand_is_not_taken_for_the_statue()
    {
        using var window = new DriverWindow();
        using var game = GameDriver.Start(
            Arena
                .Field(hexesAround: 1)
                .WithOnMap(
                    """{ "Obstacles": [{ "Id": "stand", "Type": "SkinPlatform", "Hex": "0_0", "At": [0, 2.5], "Rotation": 180, "AdditionalConfig": { "SkinPlatform": { "SkinId": 6 } } }] }"""
                ),
            window.Options,
            holding: (ItemType.StyleToken, 90)
        );
        var platform = game.Find<ObstacleSkinPlatformView>();
        // The skin's view may come later than the stand itself, and the measurement below needs
        // its node's position.
        game.RunUntil(() => platform.SkinParent.GetInChildren<HeroSkinView>() is not null);
        game.Run(1);
        game.Screenshot("skin-stand-knight-statue");
        var statue = Saturation(window.Capture(), platform.SkinParent.GetInChildren<HeroSkinView>()!.Node.Position);

        game.WalkTo("stand", until: () => game.FindAll<SkinInfoWindow>().Count > 0);
        game.Click("SkinInfoWindow/Unlock");
        // Waiting on the world's own state, and not just on the click, makes sure the suit is
        // owned before Select is pressed.
        game.RunUntil(() => game.World.Singleton<C_Skins>().Ids.Contains(6));
        game.Click("SkinInfoWindow/Select");
        game.RunUntil(() => game.World.Singleton<C_Skins>().SelectedId == 6);
        // An open window could cover the hero and lend its own colours to the measurement.
        game.CloseWindows();
        game.Run(1);

        game.Screenshot("skin-stand-knight-worn");
        var hero = Saturation(window.Capture(), game.HeroPosition);
        // The margin is relative: if the hero measures 0.40, the statue must stay below 0.20.
        Assert.True(
            statue < hero / 2,
            $"The statue's colours are as strong as the hero's: {statue:F2} against {hero:F2}."
        );
    }

    /// <summary>How far from grey the figure standing there looks, on average over its body.</summary>
    private static float Saturation(Picture picture, Vector3 feet)
    {
        var camera = Camera.Main!;
        // The samples run from 1.1 down to 0.3 above the feet, which leaves out the ground.
        var (top, bottom) = (
            camera.WorldToScreen(feet + new Vector3(0, 1.1f, 0)),
            camera.WorldToScreen(feet + new Vector3(0, 0.3f, 0))
        );
        var (sum, count) = (0f, 0);
        // Taking the smaller and the larger Y makes the loop work whichever way screen Y runs. At
        // least one row of 7 samples is read, so count is never zero.
        for (var y = MathF.Min(top.Y, bottom.Y); y <= MathF.Max(top.Y, bottom.Y); y += 2)
        {
            for (var x = -6; x <= 6; x += 2)
            {
                var color = picture[new Vector2(top.X + x, y)];
                // The gap between the strongest and weakest channel is 0 for any grey; a colour of
                // 0.8, 0.5 and 0.2 gives 0.6.
                sum +=
                    MathF.Max(color.R, MathF.Max(color.G, color.B)) - MathF.Min(color.R, MathF.Min(color.G, color.B));
                count++;
            }
        }
        return sum / count;
    }
}
