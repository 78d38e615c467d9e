namespace Porchlight.Ui;

/// <summary>Base of the game's screens and popups: shown on top of all others, and asking for a newer version whenever they surface.</summary>
public abstract class VandrelState<T> : UIConnectedState<T> where T : UIConnector
{
    /// <summary>For a state that has several templates to choose from.</summary>
    public List<string> templatePaths = [];

    SceneObject? preparedCopy;

    /// <summary>True where the player loses nothing by being stopped for an update.</summary>
    protected virtual bool canForceUpdate => false;

    public static void SpawnInWindow(SceneObject spawned, SceneObject parent)
    {
        spawned.SetParent(parent);
        spawned.LocalScale = Vector3.One;
        spawned.Rect.Stretch();
        spawned.LocalPosition = spawned.LocalPosition.WithZ(0);
        spawned.MoveToFront();
    }

    public string GetName() => GetType().Name;

    public override void StartState(StartParameter? startParameter)
    {
        base.StartState(startParameter);
        ReportOnTop();
        connector?.Owner.Find<AudioSource>()?.Play();
    }

    public override void UnfreezeState()
    {
        base.UnfreezeState();
        ReportOnTop();
    }

    public override void FinishState()
    {
        instantiatedUi?.Find<Afterimage>()?.Leave();
        preparedCopy = null;
        base.FinishState();
    }

    public override void PrepareState() => preparedCopy = CreateConnector();

    public override void Spawn(SceneObject spawned) => SpawnInWindow(spawned, connector.Owner);

    protected virtual string GetPathToTemplate() => uiTemplateResource;

    protected override SceneObject? CreateConnector()
    {
        if (preparedCopy.Exists())
        {
            Log.Info($"{Owner.Name} using prepared copy");
            return preparedCopy;
        }

        uiTemplate = Templates.TryLoad(GetPathToTemplate());
        return uiTemplate?.Clone(Manager.Get<CanvasManager>().canvas.Owner);
    }

    protected override void InitConnector()
    {
        instantiatedUi!.SetParent(Manager.Get<CanvasManager>().canvas.Owner, keepWorldPlace: false);
        instantiatedUi.MoveToFront();
    }

    /// <summary>Takes this state off the stack once the popup's hide motion has played to its end, then tells whoever waits.</summary>
    protected void LeaveOnceHidden(SceneObject animated, Action then) =>
        animated.AddStateMachineObserableEnter(entered =>
        {
            if (entered.Name != PopupMotion.Hidden)
                return;

            StateMachine.RemoveState(this);
            then();
        });

    protected void PushUpdateInfo()
    {
        if (SharedState.readyToUpdate && canForceUpdate)
            StateMachine.PushState<States.UpdateState>();
        else
            VersionCheck.CheckForUpdate();
    }

    void ReportOnTop()
    {
        PushUpdateInfo();
        if (UtilScript.isInstance)
            UtilScript.get.OnChangeState(GetName());
    }
}
