/*
 * Checks that a map editor sign turns its arrow mesh to the configured direction, and that a
 * configuration of another type is only logged.
 */
using Zentharo.Game.DevTools.MapEditing;

namespace Zentharo.GameTests.DevTools;

public sealed class PreviewTests : HostedTest
{
    [Fact]
    public void A_sign_turns_its_arrow_and_refuses_another_kind_of_configuration()
    {
        var arrow = new Node("Arrow");
        var sign = new MapEditor_ObstacleSign
        {
            SignDirectionMesh = arrow,
            SignResourceImage = new Image(),
            Resources = new(),
        };

        sign.PrepareAdditionalView(new SignObstacleAdditionalConfig { SingDirection = SingDirection.Left });
        // The wrong type comes between the two valid calls, so the next assertion also shows that
        // a refused configuration leaves the arrow at Left, which is -Z.
        sign.PrepareAdditionalView(new ObstacleBonusAdditionalConfig());
        AssertNear(-Vector3.UnitZ, arrow.LocalRotation.Rotate(Vector3.UnitZ));
        Assert.EndsWith("incorrect type ObstacleBonusAdditionalConfig", Assert.Single(Errors));

        sign.PrepareAdditionalView(new SignObstacleAdditionalConfig { SingDirection = SingDirection.Right });
        AssertNear(Vector3.UnitZ, arrow.LocalRotation.Rotate(Vector3.UnitZ));
    }
}
