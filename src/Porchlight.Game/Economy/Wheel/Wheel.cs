/*
 * Turns a wheel to a slot chosen beforehand and reports the prize once it stops. Init must come
 * before Spin: it stores the drawn index, its reward and the callback, and fills the slots. Spin
 * hands the spinner three callbacks, which speed up the bulbs, set the target slot and finish the
 * turn, while a routine bumps the slots that pass the pointer. The result rests on index alone,
 * not on where the pointer is seen to be.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Economy;

/// <summary>A wheel of eight prizes, which turns to the slot that was drawn for it. Slot 0 is the jackpot.</summary>
public sealed class Wheel : Component
{
    public const float Size = 900;
    public const int SlotCount = 8;
    public const float SlotDegrees = 360f / SlotCount;

    /// <summary>
    /// The two sets fade in opposite phase, so one is bright while the other is dark.
    /// </summary>
    static readonly AnimationClip[] blinking = [Blink(1, 0), Blink(0, 1)];

    public required WheelSpinner wheelSpinner;
    public required WheelSlot[] wheelSlots;
    public required ClipPlayer[] bulbsAnimators;
    public required SceneObject pointer;
    public float timeIn = 1;
    public float timeOut = 1;
    /// <summary>
    /// Both curves run over the share of the tween that has passed, from 0 to 1, and give a
    /// playback speed, not a brightness.
    /// </summary>
    public Curve<float> lightSpeedIn = Curve.Of((0, 1f), (1, 4f, Ease.Linear));
    public Curve<float> lightSpeedOut = Curve.Of((0, 4f), (1, 1f, Ease.Linear));

    Action<bool, IReadOnlyDictionary<RewardType, string>>? onSpinnerStop;
    int index;

    /// <summary>The prize in the drawn slot.</summary>
    public IReadOnlyDictionary<RewardType, string> rewardConfig { get; private set; } = new Dictionary<RewardType, string>();

    /// <summary>
    /// Half a slot is added because slot 0 is centred under the pointer at 0 degrees. At 30
    /// degrees, (22.5 - 30) / 45 floors to -1; C# keeps the sign in a remainder, so adding 8 and
    /// taking it again gives 7. At 350 degrees the floor is -8, which gives 0.
    /// </summary>
    public int SlotUnderPointer =>
        ((int)MathF.Floor((SlotDegrees / 2 - wheelSpinner.Degrees) / SlotDegrees) % SlotCount + SlotCount) % SlotCount;

    /// <param name="look">"free" or "premium".</param>
    public static SceneObject Build(string look)
    {
        var wheel = Box($"Wheel-{look}", Size, Size,
            WheelSpinner.Build($"wheel/face-{look}").Out(out WheelSpinner spinner),
            Icon($"wheel/rim-{look}", Size),
            Bulbs(0).Out(out ClipPlayer even),
            Bulbs(1).Out(out ClipPlayer odd),
            Box("Pointer", 0, 0, Picture("wheel/pointer", 100, 140).At(0, -28)).At(0, Size / 2 - 14).Out(out var pointer));
        // The order found here is the slot numbering that Init, the pointer and the drawn index
        // share, so the slots' order in the face matters.
        WheelSlot[] slots = [.. wheel.FindAllInChildren<WheelSlot>(includeInactive: true)];
        return wheel.With(new Wheel { wheelSpinner = spinner, wheelSlots = slots, bulbsAnimators = [even, odd], pointer = pointer });
    }

    public void Init(int[] rewardIds, int drawnIndex, Action<bool, IReadOnlyDictionary<RewardType, string>> onStop)
    {
        var model = Manager.Get<ModelManager>().chest;
        (index, onSpinnerStop, rewardConfig) = (drawnIndex, onStop, model.GetWheelReward(rewardIds[drawnIndex]));
        // Zip stops at the shorter list, so a slot without an id is not filled. The drawn index
        // must lie within the ids, or the lookup above throws.
        foreach (var (slot, id) in wheelSlots.Zip(rewardIds))
            slot.Init(model.GetWheelReward(id));
    }

    public int GetIndex() => index;

    /// <summary>Stops at another slot, as the server drew it, while the wheel is still at rest.</summary>
    public void Redraw(int rewardId, int drawnIndex) =>
        (index, rewardConfig) = (drawnIndex, Manager.Get<ModelManager>().chest.GetWheelReward(rewardId));

    public void Spin()
    {
        wheelSpinner.Spin(OnStopped, () => ChangeLightSpeed(lightSpeedIn, timeIn), SlowDown);
        Manager.Get<AudioManager>().PlaySound("sounds/wheel_start_01");
        StartRoutine(BumpPassingSlots());
    }

    protected override void OnLateUpdate()
    {
        foreach (var slot in wheelSlots)
            slot.KeepUpright(wheelSpinner.Degrees);
    }

    /// <summary>
    /// The second set is turned by 22.5 degrees, half a slot, so its bulbs fall between those of
    /// the first.
    /// </summary>
    static SceneObject Bulbs(int set) =>
        Icon("wheel/bulbs", Size).Change(bulbs => bulbs.LocalAngle = set * SlotDegrees / 2).Playing(blinking[set]);

    static AnimationClip Blink(float from, float to) =>
        new AnimationClip(nameof(Blink), 1.2f).Fade("", (0, from), (0.6f, to), (1.2f, from)).Looping();

    IEnumerator BumpPassingSlots()
    {
        var tick = AudioClip.Load("sounds/wheel_tick_01");
        // Comparing after a frame's wait finds a slot change. If several slots pass within one
        // frame, only the last reached is bumped, with a single tick. At rest the loop merely goes
        // on comparing.
        for (var previous = 0; ; previous = SlotUnderPointer)
        {
            yield return null;
            if (SlotUnderPointer == previous)
                continue;

            wheelSlots[SlotUnderPointer].SetTrigger(WheelSlot.Bump);
            wheelSlots[previous].SetTrigger(WheelSlot.BumpOff);
            pointer.PunchAngle(14, 0.18f, swings: 1);
            Manager.Get<AudioManager>().Play(tick);
        }
    }

    void SlowDown()
    {
        ChangeLightSpeed(lightSpeedOut, timeOut);
        // The index is read only now, not in Spin, so a Redraw made after Init decides where the
        // wheel stops.
        wheelSpinner.SetIndex(index);
    }

    void ChangeLightSpeed(Curve<float> speed, float seconds) => Tween.Value(this, 0f, 1f, seconds, elapsed =>
    {
        foreach (var bulbs in bulbsAnimators)
            bulbs.Speed = speed.At(elapsed);
    }, Ease.Linear).InRealTime();

    void OnStopped()
    {
        wheelSlots[index].SetTrigger(WheelSlot.SlotFinish);
        // The flag is true for the jackpot only: index 0 gives true, index 3 false.
        onSpinnerStop?.Invoke(index == 0, rewardConfig);
    }
}
