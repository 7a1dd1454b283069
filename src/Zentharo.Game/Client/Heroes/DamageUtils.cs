namespace Zentharo.Game.Client.Heroes;

public static class DamageUtils
{
    /// <summary>Hurts the hero at once on the client, and reports it to the server.</summary>
    /// <param name="popupAt">Where the damage number rises; the hero's feet unless told.</param>
    public static void Damage(
        Entity hero,
        int damagerId,
        float damage,
        LastDamageSourceType source,
        IClientAdapter adapter,
        ChangesManager changes,
        Vector3? popupAt = null
    )
    {
        hero.Set(C_LastTakenDamage.Now(hero)).Set(new C_LastDamageSourceType(source));
        hero.Get<C_HealthPoints>().HealthPoints -= damage;
        adapter.ClientSendMessage(UnitDamageNetworkMessage.Spawn().SetData(Constants.HeroEntityID, damagerId, damage));
        ManagerFactory
            .GetManager<WorldPopupsManager>()
            .ShowWorldPopupWithDamage(popupAt ?? hero.Get<LocalTransform>().Position, damage);
        changes.AppendChanges<C_LastTakenDamage>(hero);
        changes.AppendChanges<C_HealthPoints>(hero);
    }
}
