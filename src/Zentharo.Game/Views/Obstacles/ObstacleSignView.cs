namespace Zentharo.Game.Views.Obstacles;

/// <summary>A signpost that points the way to a resource.</summary>
public sealed class ObstacleSignView : ObstacleView
{
    /// <summary>Points right, along its own z axis, while it is not turned.</summary>
    public required Node SignDirectionMesh { get; init; }
    public required Image SignResourceImage { get; init; }

    protected override void SetupAdditionalData(IObstacleAdditionalConfig additionalConfig)
    {
        if (additionalConfig is not SignObstacleAdditionalConfig sign)
        {
            ReportIncorrect(additionalConfig);
            return;
        }

        SignDirectionMesh.LocalEulerAngles = new(sign.SingDirection == SingDirection.Left ? 180 : 0, 0, 0);
        SignResourceImage.Sprite = Services.Get<SettingsManager>().GetIconByItemType(sign.ResourceType);
    }
}
