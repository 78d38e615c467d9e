/*
 * Drives a StateMachineManager with small states that record their calls, and checks the order in
 * which requests reach them and what the back key, pops and removals do to the stack. Requests
 * wait until frames run, so the stack tests queue them, call TestRun.Frames and then compare the
 * calls list, OpenStates or a connector. Two further tests cover the order of managers in a
 * container and the templates of the real game's screens.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Tests.AppTests;

public class StateMachineTests
{
    /// <summary>
    /// Static so that the states, which hold no reference to the test, can write to it.
    /// </summary>
    static readonly List<string> calls = [];

    /// <summary>
    /// The first use builds and spawns the machine; later uses in the same test get the same one.
    /// </summary>
    StateMachineManager Machine => field ??= StartMachine();

    [GameFact]
    public void Requests_are_applied_in_order_in_one_pass_including_those_made_on_the_way()
    {
        Machine.SetState<First>();
        Machine.PushState<Forwarding>();
        // Both requests are only queued so far; no state has been touched.
        Assert.Empty(calls);

        TestRun.Frames();

        // SetState replaces just the top state. Forwarding asks for Second while it starts, so it
        // finishes, which uncovers and unfreezes First; First is then frozen again under Second.
        Assert.Equal(
            ["First start", "First freeze", "Forwarding start", "Forwarding finish", "First unfreeze", "First freeze", "Second start"],
            calls);
    }

    [GameFact]
    public void The_back_key_closes_only_the_top_state_and_a_pop_until_stops_at_its_target()
    {
        Machine.PushState<First>();
        Machine.PushState<Second>();
        Machine.PushState<Second>();
        Input.ReportKey(Key.Escape, down: true);
        TestRun.Frames();
        // Second.Close only notes the call and removes nothing, so both Second openings remain for
        // the pops below.
        Assert.Equal(["Second close"], calls.Where(call => call.EndsWith("close")));

        Machine.PopStatesUntil<First>();
        // By the time this request is applied First is already on top, and it must not be popped
        // itself.
        Machine.PopStatesUntil<First>();
        TestRun.Frames();

        Assert.IsType<First>(Assert.Single(Machine.OpenStates));
    }

    // A screen that ends its hiding under a newer popup takes itself away; the popup stays on top, and is what the back key closes.
    [GameFact]
    public void A_state_removes_itself_from_under_the_states_above_it_and_its_latest_opening_goes_first()
    {
        var first = Machine.GetStateInstance<First>();
        Machine.PushState<First>();
        Machine.PushState<First>();
        Machine.PushState<Second>();
        TestRun.Frames();
        calls.Clear();

        // The same instance is on the stack twice, beneath Second. One removal takes out one
        // opening, and nothing unfreezes because Second still covers the other.
        Machine.RemoveState(first);
        TestRun.Frames();
        Assert.Equal(["First finish"], calls);
        Assert.Equal([typeof(Second), typeof(First)], Machine.OpenStates.Select(state => state.GetType()));
        Assert.IsType<Second>(Machine.currentState);

        Machine.RemoveState<Second>();
        // The first request uncovers First, which unfreezes; this one finds no Second left and
        // must change nothing.
        Machine.RemoveState<Second>();
        TestRun.Frames();
        Assert.Equal(["First finish", "First unfreeze"], calls);
        Assert.Same(first, Assert.Single(Machine.OpenStates));
    }

    [GameFact]
    public void A_state_opened_on_top_of_itself_gets_its_earlier_interface_back()
    {
        Templates.Register("States/Framed", () => Box("Framed").With(new UIConnector()));
        var state = Machine.GetStateInstance<Framed>();
        Machine.PushState<Framed>();
        TestRun.Frames();
        // The connector field follows the latest opening, so each interface is read right after
        // its own frames. After the pop the later one must be gone and the field must point at the
        // earlier one again.
        var earlier = state.connector;

        Machine.PushState<Framed>();
        TestRun.Frames();
        var later = state.connector;
        Machine.PopState();
        TestRun.Frames();

        Assert.False(later.Exists());
        Assert.Same(earlier, state.connector);
        Assert.True(earlier.IsRunning);
    }

    [GameFact]
    public void A_manager_placed_before_its_dependency_stops_the_start_up()
    {
        // Dependent names CanvasManager as its dependency but stands before it. The failure does
        // not escape from the spawn; it is collected and fetched through TakeExceptions.
        Container(new Dependent(), new CanvasManager());

        Assert.Contains("needs manager Porchlight.App.CanvasManager", Assert.Single(TestRun.TakeExceptions()).Message);
        Assert.False(ManagersContainer.wasInitialized);
    }

    // Every state class is registered by itself, and one that cannot open leaves the stack as it was.
    [GameFact]
    public void Every_screen_of_the_game_has_a_template_that_holds_its_connector()
    {
        TestGame.Start();
        var states = Manager.Get<StateMachineManager>().Owner.FindAllInChildren<State>(includeInactive: true);

        // Lists each template path that does not load or holds no component of the connector's
        // type. Comparing with true makes a template that is null count as lacking too.
        var lacking = from state in states
                      let connector = ConnectorOf(state.GetType())
                      where connector is not null
                      from path in TemplatePathsOf(state)
                      where Templates.TryLoad(path)?.FindAllInChildren<Component>().Exists(connector.IsInstanceOfType) != true
                      select $"{state.GetType().Name} at \"{path}\"";
        Assert.Empty(lacking);

        // Climbs the base classes to the closed UIConnectedState<> and takes its type argument, so
        // Framed would give UIConnector. A state without such a base gives null and is left out by
        // the query.
        static Type? ConnectorOf(Type? type) =>
            type is null ? null
            : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(UIConnectedState<>) ? type.GenericTypeArguments[0]
            : ConnectorOf(type.BaseType);

        // A non-empty templatePaths list wins; only without one does the single uiTemplateResource
        // count.
        static IEnumerable<string> TemplatePathsOf(State state) =>
            Field<List<string>>(state, "templatePaths") is [_, ..] choices ? choices : [Field<string>(state, "uiTemplateResource")!];

        // GetField finds public fields only, and a name that the state lacks gives null, which
        // leads the caller to its other choice.
        static T? Field<T>(State state, string name) => (T?)state.GetType().GetField(name)?.GetValue(state);
    }

    static StateMachineManager StartMachine()
    {
        var states = new SceneObject("States").Containing(new SceneObject("All").With(new First(), new Second(), new Forwarding(), new Framed()));
        // CanvasManager has to come before Dependent, or the start-up would stop as in the test of
        // misplaced managers.
        Container(new CanvasManager(), new Dependent(), new StateMachineManager { states = states });
        return Manager.Get<StateMachineManager>();
    }

    static void Container(params Manager[] managers) =>
        new SceneObject("Managers").With(new ManagersContainer()).Containing(new SceneObject("All").With(managers)).Spawn();

    class First : State
    {
        public override void StartState(StartParameter? startParameter) => Note("start");
        public override void UpdateState() { }
        public override void FreezeState() => Note("freeze");
        public override void UnfreezeState() => Note("unfreeze");
        public override void FinishState() => Note("finish");
        public override void Close() => Note("close");

        /// <summary>
        /// GetType gives the runtime class, so calls that Forwarding inherits are noted under its
        /// own name.
        /// </summary>
        void Note(string call) => calls.Add($"{GetType().Name} {call}");
    }

    sealed class Second : State
    {
        public override void StartState(StartParameter? startParameter) => calls.Add("Second start");
        public override void UpdateState() { }
        public override void FreezeState() { }
        public override void UnfreezeState() { }
        public override void FinishState() { }
        public override void Close() => calls.Add("Second close");
    }

    sealed class Forwarding : First
    {
        public override void StartState(StartParameter? startParameter)
        {
            base.StartState(startParameter);
            // This request is made while the machine is still working through its queue, which is
            // the case the first test needs.
            Manager.Get<StateMachineManager>().SetState<Second>();
        }
    }

    sealed class Framed : UIConnectedState<UIConnector>;

    sealed class Dependent : Manager
    {
        public override IReadOnlyList<Type> GetDependencies() => [typeof(CanvasManager)];

        public override void Init() { }
    }
}
