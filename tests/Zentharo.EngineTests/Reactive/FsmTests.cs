/*
 * Drives a state machine with string states and int triggers and checks the exact order of its
 * steps. Each test adds states through AddState, which notes what they do in a list, and then
 * compares the joined notes. The runner makes a new instance per test, so machine and notes start
 * empty.
 */
namespace Zentharo.EngineTests.Reactive;

public sealed class FsmTests
{
    private readonly Fsm<string, int> machine = new();
    private readonly List<string> steps = [];

    private string Steps => string.Join(", ", steps);

    [Fact]
    public void A_trigger_from_an_enter_step_moves_on_before_that_step_returns()
    {
        AddState("play");
        AddState("boot", onEnter: () => machine.Trigger(1));
        AddState("load", onEnter: () => machine.Trigger(2));
        machine.AddTransition("boot", "load", 1);
        machine.AddTransition("load", "play", 2);
        machine.SetStartState("boot");

        machine.Init();
        machine.OnLogic();

        // Transitions nest: boot's enter action moves to load, whose enter action moves to play.
        // The enter notes therefore unwind from the inside out, and logic runs only for play.
        Assert.Equal("exit boot, exit load, entered play, entered load, entered boot, logic play", Steps);
        Assert.Equal("play", machine.ActiveKey);
    }

    [Fact]
    public void A_state_can_turn_straight_back_from_its_enter_step()
    {
        AddState("wait");
        AddState("try", onEnter: () => machine.Trigger(2));
        machine.AddTransition("wait", "try", 1);
        machine.AddTransition("try", "wait", 2);
        // No start state is set, so the machine begins in "wait", the first one added.
        machine.Init();

        machine.Trigger(1);

        Assert.Equal("entered wait, exit wait, exit try, entered wait, entered try", Steps);
        Assert.Equal("wait", machine.ActiveKey);
    }

    [Fact]
    public void A_trigger_is_ignored_when_unknown_too_early_or_fired_while_leaving()
    {
        // Fires trigger 1 again while menu is being left; play is still entered only once.
        AddState("menu", onExit: () => machine.Trigger(1));
        AddState("play");
        machine.AddTransition("menu", "play", 1);

        machine.Trigger(1);
        machine.Init();
        machine.Trigger(99);
        machine.Trigger(1);
        machine.Trigger(1);

        Assert.Equal("entered menu, exit menu, entered play", Steps);
    }

    [Fact]
    public void A_logic_step_takes_only_the_first_transition_whose_condition_holds()
    {
        AddState("idle");
        AddState("mining");
        AddState("growing");
        machine.AddTransition("idle", "growing", () => false);
        machine.AddTransition("idle", "mining", () => true);
        machine.AddTransition("idle", "growing", () => true);
        // A transition to itself exits and enters again, but waits for the next logic step.
        machine.AddTransition("mining", "mining", () => true);
        machine.Init();

        machine.OnLogic();
        machine.OnLogic();

        Assert.Equal(
            "entered idle, exit idle, entered mining, logic mining, exit mining, entered mining, logic mining",
            Steps
        );
    }

    /// <summary>
    /// The given action runs before the note, so whatever it triggers is noted first.
    /// </summary>
    private void AddState(string key, Action? onEnter = null, Action? onExit = null) =>
        machine.AddState(
            key,
            onEnter: onEnter + (() => steps.Add($"entered {key}")),
            onLogic: () => steps.Add($"logic {key}"),
            onExit: onExit + (() => steps.Add($"exit {key}"))
        );
}
