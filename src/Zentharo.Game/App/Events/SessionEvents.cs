namespace Zentharo.Game.App.Events;

/// <summary>The player signed in to the cloud save.</summary>
public sealed class LoggedInEvent : BorrowableObject<LoggedInEvent>, IEvent;

/// <summary>The player signed out of the cloud save.</summary>
public sealed class LoggedOutEvent : BorrowableObject<LoggedOutEvent>, IEvent;

/// <summary>The choice between the local and the cloud save is made; a reset loads the chosen one.</summary>
public sealed class RemoteStorageConfiguredEvent : BorrowableObject<RemoteStorageConfiguredEvent>, IEvent
{
    public bool NeedReset { get; private set; }

    public RemoteStorageConfiguredEvent SetData(bool needReset)
    {
        NeedReset = needReset;
        return this;
    }

    protected override void OnObjectDespawn() => NeedReset = false;
}

/// <summary>The client's world runs again.</summary>
public sealed class UnpauseGameplayEvent : BorrowableObject<UnpauseGameplayEvent>, IEvent;
