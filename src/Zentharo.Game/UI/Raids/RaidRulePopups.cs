namespace Zentharo.Game.UI.Raids;

/// <summary>How a raid goes, shown before the first one and from the raids window's rules button.</summary>
public sealed class RaidRulePopup : PopupInstanceBase;

/// <summary>Announces that raids are open, and leads to them.</summary>
public sealed class RaidUnlockPopup : PopupInstanceBase
{
    public required SoundButton ExploreButton { get; init; }

    protected override void OnCreate() => ExploreButton.Clicked += Explore;

    protected override void OnDestroy()
    {
        ExploreButton.Clicked -= Explore;
        base.OnDestroy();
    }

    private void Explore()
    {
        Close();
        WindowsManager.Open<RaidsWindow>();
    }
}

/// <summary>Asks whether to leave the raid from its landing module.</summary>
public sealed class LeaveRaidPopup : PopupInstanceBase
{
    public required SoundButton LeaveButton { get; init; }

    protected override void OnCreate() => LeaveButton.Clicked += Leave;

    private void Leave()
    {
        World
            .Services.Get<IClientAdapter>()
            .ClientSendMessage(RequestRaidFailActionNetworkMessage.Spawn().SetData(RaidFailActionType.Leave));
        Close();
    }
}
