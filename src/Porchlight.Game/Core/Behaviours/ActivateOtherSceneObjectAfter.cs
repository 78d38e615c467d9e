/*
 * Switches otherSceneObject off on creation and on again once delay has passed, counted from
 * creation or from the first frame as delayMode says, then disables itself.
 */
namespace Porchlight.Core;

/// <summary>Keeps another object switched off for a while.</summary>
public sealed class ActivateOtherSceneObjectAfter() : TimedBehaviour(realtime: true)
{
    public SceneObject? otherSceneObject;
    public float delay = 1;
    public DelayMode delayMode;

    /// <summary>
    /// No clock time passes this value, so nothing is switched on until Arm has set a real one.
    /// </summary>
    float activationTime = float.MaxValue;

    public enum DelayMode { FROM_AWAKE, FROM_START }

    protected override void OnCreated()
    {
        otherSceneObject?.Active = false;
        Arm(DelayMode.FROM_AWAKE);
    }

    protected override void OnFirstFrame() => Arm(DelayMode.FROM_START);

    protected override void OnUpdate()
    {
        if (Now <= activationTime)
            return;
        otherSceneObject?.Active = true;
        Enabled = false;
    }

    void Arm(DelayMode moment)
    {
        if (moment == delayMode && otherSceneObject.Exists())
            activationTime = Now + delay;
    }
}
