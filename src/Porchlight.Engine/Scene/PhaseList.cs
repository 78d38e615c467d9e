namespace Porchlight.Engine;

/// <summary>The phases of a frame that call a hook. Each is named after its hook.</summary>
[Flags]
enum Phases { FirstFrame = 1, FixedStep = 2, Update = 4, Animate = 8, LateUpdate = 16, Simulate = 32, ImmediatePass = 64 }

/// <summary>The components of one phase in their running order. Hooks may add and remove components while it is walked.</summary>
sealed class PhaseList(Phases phase)
{
    static readonly PhaseList[] lists = [.. Enum.GetValues<Phases>().Select(phase => new PhaseList(phase))];

    readonly List<Component> members = [];
    readonly List<Component> newcomers = [];

    public static void Enlist(Component component, Phases phases)
    {
        for (var i = 0; i < lists.Length; i++)
        {
            // Bits rather than HasFlag, which boxes in code that is not yet optimised: every chip and effect that a cascade enables.
            if ((phases & ~component.Listed & (Phases)(1 << i)) != 0)
                lists[i].newcomers.Add(component);
        }

        component.Listed |= phases;
    }

    /// <summary>Runs one phase, after the first-frame hooks of whatever was enabled since the previous one.</summary>
    public static void Run(Phases phase)
    {
        RunFirstFrames();
        lists[BitOperations.Log2((uint)phase)].Walk();
    }

    public static void RunFirstFrames()
    {
        while (lists[0].newcomers.Count > 0)
            lists[0].Walk();
    }

    void Walk()
    {
        AdmitNewcomers();

        var kept = 0;
        for (var i = 0; i < members.Count; i++)
        {
            var component = members[i];
            if (component.IsRunning && phase != Phases.FirstFrame)
                members[kept++] = component;
            else
                component.Listed &= ~phase;

            if (component.IsRunning)
                Log.Guard((component, phase), static call => call.component.Run(call.phase));
        }

        members.RemoveRange(kept, members.Count - kept);
    }

    void AdmitNewcomers()
    {
        foreach (var component in newcomers)
        {
            var index = members.Count;
            while (index > 0 && component.RunsBefore(members[index - 1]))
                index--;
            members.Insert(index, component);
        }

        newcomers.Clear();
    }
}
