namespace Zentharo.Game.Client.Offers;

/// <summary>Grows an offer's objects while the offer runs and shrinks them when it stops, never on top of the hero.</summary>
public sealed class S_OfferObjectVisibility : EntitySystem
{
    protected override void OnUpdate()
    {
        foreach (var offerObject in World.Query<C_OfferObjectView>())
        {
            var isShown = offerObject.IsEnabled<C_IsOfferObjectViewActive>();
            var isWanted = offerObject.IsEnabled<C_IsOfferActive>();
            if (isShown && !isWanted)
                offerObject.Get<C_OfferObjectView>().View.Hide();
            else if (!isShown && isWanted && !offerObject.IsUnderHero())
                offerObject.Get<C_OfferObjectView>().View.Show();
        }
    }
}
