/*
 * Takes the interactive chips off gravity, spins them about a point near the middle of the view,
 * shuffles the board and gives the chips their gravity back. RunLogic drives these stages in order
 * through Lift, WhirlOf and Drop, working on one list of chips made at the start. Input is
 * released only after the whirlwind is gone and no chip is falling.
 */
namespace Porchlight.Rules;

/// <summary>Whirls all chips about and shuffles them.</summary>
public sealed class TornadoBooster : IMultipleUseBooster
{
    const int MostTrails = 50;
    const float TrailSeconds = 1;
    const float TrailFadeSeconds = 1.5f;
    const float PauseSeconds = 0.05f;
    const float StraightenSeconds = 0.3f;
    static readonly Vector3 eyeOffset = new(0.5f, 0, 0);
    static readonly Jolt rumble = new(Strength: 0.075f, Seconds: 1.2f, Vibration: 10);

    public required SceneObject trail;

    /// <summary>The whirlwind.</summary>
    public required SceneObject clickParticle;
    public float timeToStopEmit = 2;
    public float timeToKill = 1.5f;
    public float timeOfWhirpool = 0.75f;

    /// <summary>In degrees a second, clockwise.</summary>
    public float speedOfWhirpool = 1200;

    public override IEnumerator RunLogic()
    {
        var chips = Slot.GetInteractiveSlots().Select(cell => cell.chip).OfType<IChip>().ToList();
        var eye = GameCamera.camera.Owner.Position.WithZ(0) + eyeOffset;
        var whirlwind = Place(clickParticle, eye).Dissolve(timeToStopEmit, timeToKill);
        rumble.Play();
        source?.Play();
        Lift(chips);
        // The end value is time times speed: the defaults give 0.75 * 1200 = 900 degrees, or two
        // and a half turns.
        yield return Tween.Value(this, 0, timeOfWhirpool * speedOfWhirpool, timeOfWhirpool, WhirlOf(chips, eye), Ease.InOutQuad);
        yield return Wait.Seconds(PauseSeconds);

        Rule.Shuffling.Shuffle();
        // A chip may have gone since the list was made, so only those that still exist are
        // dropped.
        chips.FindAll(chip => chip.Exists()).ForEach(Drop);
        yield return Wait.While(() => whirlwind.Exists() || Contains<IChip>(static chip => chip.falling));

        ReleaseInput();
        Rule.StateMachine.FallIfWaiting();
    }

    static Action<float> WhirlOf(List<IChip> chips, Vector3 eye)
    {
        // The arms are measured once, before the whirl, so each step starts from the first offsets
        // and rounding errors do not add up.
        var arms = chips.ConvertAll(chip => (Chip: chip.Owner, Arm: chip.Owner.Position - eye));
        return degrees =>
        {
            var turn = Quaternion.CreateFromAxisAngle(-Vector3.UnitZ, float.DegreesToRadians(degrees));
            foreach (var (chip, arm) in arms)
                (chip.Position, chip.LocalAngle) = (eye + Vector3.Transform(arm, turn), -degrees % 360);
        };
    }

    static void Drop(IChip chip)
    {
        chip.gravityEnabled = true;
        chip.Owner.TurnTo(0, StraightenSeconds, Ease.InOutQuad);
    }

    void Lift(List<IChip> chips)
    {
        // Keeps the trails below MostTrails: 120 chips give 120 / 50 + 1 = 3, so every third chip
        // may get one, 40 in all.
        var chipsPerTrail = chips.Count / MostTrails + 1;
        foreach (var (index, chip) in chips.Index())
        {
            chip.StopFlashing();
            chip.gravityEnabled = false;
            if ((index + 1) % chipsPerTrail != 0 || chip.destroying)
                continue;

            var wake = trail.Clone(chip.Owner).Dissolve(TrailSeconds, TrailFadeSeconds);
            if (chip.colored is { } colored)
                wake.Require<SetSpriteColor>().SetColor(colored.color, changeAlpha: false);
        }
    }
}
