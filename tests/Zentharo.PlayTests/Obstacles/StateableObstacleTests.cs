/*
 * Drives the plant through its two states and compares what its view shows with whether its
 * collider is enabled. SendState asks for a state through the client adapter, and the tests then
 * let play run past the second that the change takes. One test covers a repeated and a new state,
 * the other a plant rebuilt after a trip to another map.
 */
namespace Zentharo.PlayTests.Obstacles;

/// <summary>The cave plant of the test map: solid in its first state, passable in its second.</summary>
public sealed class StateableObstacleTests
{
    [Fact]
    public void The_plant_takes_a_new_state_a_second_after_its_cloud_and_the_state_on_show_again_changes_nothing()
    {
        using var game = GameDriver.Start(Maps.EveryKind);
        var plant = game.Entity("plant");
        var view = plant.Get<C_StateableObstacleView>().View;
        Assert.Equal([true, false], view.States.Select(state => state.ActiveSelf));
        Assert.True(plant.IsEnabled<CS_Collider>());

        // Whatever else has made it passable and hidden its look, the state that it shows already leaves that be.
        plant.SetEnabled<CS_Collider>(false);
        view.States[0].SetActive(false);
        // Marks the index as changed without giving it another value, so the cloud plays for the
        // state already on show.
        ManagerFactory.GetManager<ChangesManager>().AppendChanges<C_Index>(plant);
        game.RunUntil(() => view.Vfx!.Node.ActiveSelf, seconds: 0.5f);
        game.Run(1.5f);
        Assert.False(plant.IsEnabled<CS_Collider>());
        Assert.Equal([false, false], view.States.Select(state => state.ActiveSelf));

        SendState(plant, 1);
        // Half a second falls before the change and the further second after it, which brackets
        // the delay between 0.5 and 1.5 seconds.
        game.Run(0.5f);
        Assert.False(view.States[1].ActiveSelf);
        game.Run(1);
        Assert.Equal([false, true], view.States.Select(state => state.ActiveSelf));
    }

    [Fact]
    public void A_plant_built_again_with_the_view_that_it_had_is_as_solid_as_its_state()
    {
        using var game = GameDriver.Start(Maps.EveryKind);
        var view = game.Entity("plant").Get<C_StateableObstacleView>().View;
        SendState(game.Entity("plant"), 1);
        game.Run(1.5f);

        game.MoveToMap("lab");
        game.MoveToMap("planet02");

        // The entity is fetched again after the trip, while Assert.Same shows that its view is the
        // earlier one. That view already shows the second state, so the collider has to follow the
        // state even when the look needs no change.
        var plant = game.Entity("plant");
        Assert.Same(view, plant.Get<C_StateableObstacleView>().View);
        Assert.Equal([false, true], view.States.Select(state => state.ActiveSelf));
        Assert.False(plant.IsEnabled<CS_Collider>());
    }

    private static void SendState(Entity plant, int state) =>
        NetworkAdapterFactory.Instance.ClientAdapter.ClientSendMessage(
            ChangeStateableObstacleStateNetworkMessage.Spawn().SetData(plant.Get<C_FullIdTag>().FullIdTag, state)
        );
}
