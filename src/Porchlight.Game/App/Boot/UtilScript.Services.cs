using R3;

namespace Porchlight.App;

// Small services that the other parts of the game share.
public sealed partial class UtilScript
{
    const string SAVED_STATE_NAME = "SAVED_STATE_NAME";

    readonly Subject<bool> touchRealase = new();
    readonly Subject<string> stateChange = new();

    public static string _state
    {
        get => Preferences.GetString(SAVED_STATE_NAME);
        set => Preferences.SetString(SAVED_STATE_NAME, value);
    }

    public Observable<bool> onTouchRealase => touchRealase;

    /// <summary>The name of each screen that comes to the top.</summary>
    public Observable<string> onStateChange => stateChange;

    /// <summary>Takes away all boosters and lives, for developers.</summary>
    public static void ClearThings()
    {
        Manager.Get<BoosterManager>().Clear();
        Manager.Find<EnergyManager>()?.Clear();
    }

    /// <summary>Lets an effect emit for a while, and destroys it once its last particles have had time to fade.</summary>
    public static void EndEmitAndDestroy(SceneObject effect, float runSeconds, float fadeSeconds) => Timers.After(runSeconds, () =>
    {
        effect.FindAllInChildren<ParticleEmitter>().ForEach(emitter => emitter.Stop());
        effect.DestroyAfter(fadeSeconds);
    }).AddTo(effect);

    public static void RestartParticles(SceneObject effect)
    {
        foreach (var emitter in effect.FindAllInChildren<ParticleEmitter>(includeInactive: true))
        {
            emitter.Clear();
            emitter.Play();
        }
    }

    /// <summary>1 or -1 for the side of <paramref name="forward"/> on which the target lies, and 0 when it is in line.</summary>
    public static float GetAngleDir(Vector3 forward, Vector3 target, Vector3 up) =>
        MathF.Sign(Vector3.Dot(Vector3.Cross(forward, target), up));

    public static int ModPositive(int number, int modulus) => number % modulus is < 0 and var rest ? rest + modulus : number % modulus;

    public void OnChangeState(string name)
    {
        if (name.Length > 0)
            stateChange.OnNext(name);
    }

    protected override void OnUpdate()
    {
        if (Input.PointerReleased)
            touchRealase.OnNext(true);
    }
}
