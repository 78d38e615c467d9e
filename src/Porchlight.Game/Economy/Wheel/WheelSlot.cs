using static Porchlight.Ui.Kit;

namespace Porchlight.Economy;

/// <summary>One wedge of a wheel, with up to three rewards on it.</summary>
public sealed class WheelSlot : Component
{
    public const string Bump = "bump";
    public const string BumpOff = "bumpOff";
    public const string SlotFinish = "slotFinish";

    const float PrizeRadius = 272;

    static readonly Color unlit = Color.White with { A = 0 };

    static readonly StateMachine machine = new StateMachine("idle")
        .State(new AnimationClip(Bump, 0.08f).Tint("Light", unlit, Color.White).Scale("Prize", 1, 1.12f))
        .State(new AnimationClip(BumpOff, 0.2f).Tint("Light", Color.White, unlit).Scale("Prize", 1.12f, 1))
        .State(new AnimationClip(SlotFinish, 0.6f).Tint("Light", Color.White, Color.White)
            .Scale("Prize", (0, 1.12f), (0.3f, 1.3f), (0.6f, 1.12f)).Looping())
        .On(Bump, to: Bump)
        .On(BumpOff, to: BumpOff)
        .On(SlotFinish, to: SlotFinish);

    public required Animator animator;
    public required SceneObject singleReward;
    public required SceneObject[] twoRewards;
    public required SceneObject[] threeRewards;

    public static SceneObject Build(int index)
    {
        SceneObject[] two = [Place(0.66f, -48, 14), Place(0.66f, 48, -14)];
        SceneObject[] three = [Place(0.56f, -52, 40), Place(0.56f, 52, 40), Place(0.56f, 0, -52)];
        return Box($"Slot{index}", 0, 0,
                Picture("wheel/light", 320, 400).Named("Light").Tinted(unlit).At(0, 200),
                Box("Prize", 0, 0, [.. two, .. three]).At(0, PrizeRadius).Out(out var prize))
            .Change(slot => slot.LocalAngle = index * Wheel.SlotDegrees)
            .With(new Animator(machine), out var animator)
            .With(new WheelSlot { animator = animator, singleReward = prize, twoRewards = two, threeRewards = three });
    }

    public void Init(IReadOnlyDictionary<RewardType, string> rewards)
    {
        SceneObject[] places = rewards.Count switch { 1 => [singleReward], 2 => twoRewards, 3 => threeRewards, _ => [] };
        foreach (var (place, (type, amount)) in places.Zip(rewards))
            Manager.Get<WheelOfFortuneManager>().GetRewardTemplate(type).CloneOwner(place).Enable(amount);
    }

    public void SetTrigger(string name) => animator.SetTrigger(name);

    /// <summary>The prizes hang like gondolas, so that they can be read wherever the wheel stops.</summary>
    public void KeepUpright(float wheelDegrees) => singleReward.LocalAngle = -Owner.LocalAngle - wheelDegrees;

    static SceneObject Place(float scale, float x, float y) => Box("Place", 0, 0).At(x, y).Change(place => place.LocalScale = new(scale));
}
