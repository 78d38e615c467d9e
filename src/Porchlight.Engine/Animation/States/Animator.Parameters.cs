namespace Porchlight.Engine;

// Any name may be set: code often serves several templates, and not each of them listens to everything.
public sealed partial class Animator
{
    readonly Dictionary<string, float> values = [];
    readonly Dictionary<string, int> triggerSteps = [];

    public IReadOnlyList<string> Parameters => Machine.Parameters;

    public bool HasParameter(string name) => Parameters.Contains(name);

    /// <summary>Stays set until a transition uses it. The state changes when animators next run, not inside this call.</summary>
    public void SetTrigger(string name) => (values[name], triggerSteps[name]) = (1, steps);

    public void ResetTrigger(string name) => values.Remove(name);

    public void SetBool(string name, bool value) => values[name] = value ? 1 : 0;

    public void SetInt(string name, int value) => values[name] = value;

    public void SetFloat(string name, float value) => values[name] = value;

    public bool GetBool(string name) => GetFloat(name) != 0;

    public int GetInt(string name) => (int)GetFloat(name);

    public float GetFloat(string name) => values.GetValueOrDefault(name);

    void DropStaleTriggers()
    {
        foreach (var (name, step) in triggerSteps)
        {
            if (step < steps)
                ResetTrigger(name);
        }
    }
}
