namespace Zentharo.Game.World.Components;

public readonly struct C_OfferTag : IComponent;

public readonly struct C_NoAdsOfferTag : IComponent;

public sealed record C_OfferConfig(OfferConfig Config) : IComponent;

public record struct C_OfferStatus(OfferStatusType Status) : IComponent;

/// <summary>Enabled while the change waits to be applied.</summary>
public record struct C_NewOfferStatus(OfferStatusType NewStatusType) : IComponent;

/// <summary>Enabled for the frame in which the offer is bought.</summary>
public readonly struct C_PurchasedOfferTag : IComponent;

/// <summary>Runs from the last purchase of an offer while the buttons of other offers wait to appear.</summary>
public record struct C_LastOfferPurchaseTime(Countdown ButtonsHeldBack) : IComponent
{
    public static C_LastOfferPurchaseTime Now(EntityWorld world) =>
        new(
            Countdown.Start(
                world.Services.Get<SettingsManager>().StandardAnimationSettings.HUDOfferButtonViewShowDelayInSeconds
            )
        );
}

public readonly struct C_OfferObjectTag : IComponent;

public sealed record C_OfferObjectConfig(OfferObjectConfig Config) : IComponent;

public sealed record C_OfferObjectTypeConfig(OfferObjectTypeConfig TypeConfig) : IComponent;

/// <summary>The offer that an object on the map sells.</summary>
public record struct C_OfferEntity(Entity E_Offer) : IComponent;

/// <summary>Enabled while the object's offer can be bought.</summary>
public readonly struct C_IsOfferActive : IComponent;

public readonly struct C_IsOfferObjectViewActive : IComponent;

public sealed record C_OfferObjectView(OfferObjectView View) : IComponent;
