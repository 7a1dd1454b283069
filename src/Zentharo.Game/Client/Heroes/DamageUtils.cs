namespace Zentharo.Game.Client.Heroes;

public static class DamageUtils
{
    /// <summary>The middle of the hero's body, where the number of a wound rises.</summary>
    public static Vector3 BodyOf(Entity hero) => hero.Buffer<CS_Collider>()[0].Collider.LocalTransform.Position;

    /// <summary>Hurts the hero at once on the client, and reports it to the server.</summary>
    /// <param name="popupAt">Where the damage number rises.</param>
    public static void Damage(
        Entity hero,
        int damagerId,
        Vector3 popupAt,
        float damage,
        LastDamageSourceType source,
        IClientAdapter adapter,
        ChangesManager changes
    )
    {
        hero.Set(C_LastTakenDamage.Now(hero)).Set(new C_LastDamageSourceType(source));
        hero.Get<C_HealthPoints>().HealthPoints -= damage;
        adapter.ClientSendMessage(UnitDamageNetworkMessage.Spawn().SetData(Constants.HeroEntityID, damagerId, damage));
        ManagerFactory.GetManager<WorldPopupsManager>().ShowWorldPopupWithDamage(popupAt, damage);
        changes.AppendChanges<C_LastTakenDamage>(hero);
        changes.AppendChanges<C_HealthPoints>(hero);
    }
}
