namespace Porchlight.Ui;

/// <summary>Keeps its object in front of the room chooser for a second, and then removes it.</summary>
public sealed class DestroyIfLevelChooser : Component
{
    const float Seconds = 1;

    bool timerSet;

    protected override void OnUpdate()
    {
        if (!Manager.Get<StateMachineManager>().IsCurrentStateA<States.RoomChooser>())
            return;

        Owner.MoveToFront();
        if (!timerSet)
            Owner.DestroyAfter(Seconds);
        timerSet = true;
    }
}
