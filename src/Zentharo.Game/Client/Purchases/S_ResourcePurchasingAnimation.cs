/*
 * Drains the server's purchase responses on each update and turns the valid ones into an enabled
 * C_ResourcePurchasingAnimation on the seller. Apply rejects responses without goods or without a
 * living seller, then maps the source to the tag that the seller must carry.
 * SetPurchasingAnimation checks that tag and that no animation is already on, and only then writes
 * the component. Rejected responses are logged and dropped.
 */
namespace Zentharo.Game.Client.Purchases;

/// <summary>Hands each purchase to the chest or machine that sold it, whose view plays it and then clears it.</summary>
public sealed class S_ResourcePurchasingAnimation(
    ClientNetworkMessageDispatcher dispatcher,
    EntityRegistry registry,
    ChangesManager changes
) : EntitySystem
{
    private const string LogTag = "Resource Purchasing Animation System";

    private readonly MessageInbox<ResponseResourcesPurchaseNetworkMessage> inbox = new(dispatcher);

    protected override void OnUpdate()
    {
        // Several responses may arrive between two updates; the loop takes them until the inbox
        // gives null.
        while (inbox.Take() is { } purchase)
        {
            // The message is disposed even if Apply throws, so whatever outlives this block has to
            // be copied out of it first.
            using (purchase)
                Apply(purchase);
        }
    }

    protected override void OnDestroy() => inbox.Dispose();

    private void Apply(ResponseResourcesPurchaseNetworkMessage purchase)
    {
        var (id, source, isPaid) = (purchase.EntityId, purchase.Source, purchase.IsUseHardCurrency);
        var seller = registry.GetEntity(id);
        if (purchase.PurchasedResource == ItemType.None)
            LoggerUtils.Error(
                LogTag,
                $"Purchased resource type is None from source {source} (used hard currency - {isPaid})"
            );
        else if (seller.IsNull)
            LoggerUtils.Error(
                LogTag,
                $"Cannot find resource entity with id {id}. Source: {source}. Use hard currency: {isPaid}"
            );
        else if (source == PurchasedResourceSource.Chest)
            SetPurchasingAnimation<C_ChestTag>(purchase, seller);
        else if (source == PurchasedResourceSource.Converter)
            SetPurchasingAnimation<C_ConverterTag>(purchase, seller);
        else if (source == PurchasedResourceSource.Workbench)
            SetPurchasingAnimation<C_WorkbenchTag>(purchase, seller);
    }

    private void SetPurchasingAnimation<TTag>(ResponseResourcesPurchaseNetworkMessage purchase, Entity seller)
        where TTag : struct, IComponent
    {
        var id = purchase.EntityId;
        if (!seller.Has<TTag>())
            LoggerUtils.Error(
                LogTag,
                $"Try animate {seller.Name} with id {id} that doesnt have {typeof(TTag).Name} tag"
            );
        else if (seller.IsEnabled<C_ResourcePurchasingAnimation>())
            LoggerUtils.Warning(LogTag, $"Try animate already animated {seller.Name} with id {id}");
        else
        {
            var goods = new ItemAmount(purchase.PurchasedResource, purchase.Amount);
            // The goods are written before the component is enabled and its change announced, so
            // that the view finds this purchase's data and not the previous one's.
            seller.Set(new C_ResourcePurchasingAnimation(purchase.IsUseHardCurrency, goods));
            Commands.SetEnabled<C_ResourcePurchasingAnimation>(seller, true);
            changes.AppendChanges<C_ResourcePurchasingAnimation>(seller);
        }
    }
}
