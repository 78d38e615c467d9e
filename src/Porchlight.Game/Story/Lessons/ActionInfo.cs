using System.Xml.Linq;
using R3;

namespace Porchlight.Story;

/// <summary>One step of a lesson. In the lesson's file it is an element with the name of its class.</summary>
public abstract class ActionInfo
{
    const string Prefix = "Action";
    const float PollSeconds = 0.1f;

    public static Dictionary<string, Type> types { get; } = typeof(ActionInfo).Assembly.GetTypes()
        .Where(type => !type.IsAbstract && type.IsSubclassOf(typeof(ActionInfo)))
        .ToDictionary(type => type.Name);

    /// <summary>Set before any hook is called.</summary>
    public Dialogue dialogue { get; set; } = null!;

    public string name => GetName(GetType().Name);

    protected static SessionInfo Session => SessionInfo.current;
    protected static State? CurrentScreen => Manager.Get<StateMachineManager>().currentState;

    /// <summary>Null for an element that names no step, or whose settings cannot be read.</summary>
    public static ActionInfo? Parse(XElement element)
    {
        if (!types.TryGetValue(element.Name.LocalName, out var type))
            return null;

        try
        {
            var step = (ActionInfo)Activator.CreateInstance(type)!;
            step.Deserialize(element);
            return step;
        }
        catch (Exception fault) when (fault is FormatException or OverflowException or ArgumentException)
        {
            Log.Error(fault);
            return null;
        }
    }

    public static XElement ToXML(ActionInfo step)
    {
        var element = new XElement(step.GetType().Name);
        step.Serialize(element);
        return element;
    }

    /// <summary>"ActionWaitNextMove" becomes "Wait Next Move".</summary>
    public static string GetName(string className)
    {
        var words = className.StartsWith(Prefix, StringComparison.Ordinal) ? className[Prefix.Length..] : className;
        return string.Concat(words.Select((letter, index) => index > 0 && char.IsUpper(letter) ? $" {letter}" : $"{letter}"));
    }

    public override string ToString() => name;

    public abstract void Serialize(XElement element);

    public abstract void Deserialize(XElement element);

    /// <summary>The step is complete when this routine ends.</summary>
    public abstract IEnumerator Logic();

    public virtual void OnDialogueCreated() { }

    public virtual void OnDialogueStart() { }

    /// <summary>Every step hears of the start and the end of every step.</summary>
    public virtual void OnActionStart(ActionInfo action) { }

    public virtual void OnActionComplete(ActionInfo action) { }

    /// <summary>Called once, after the last step or when the lesson is cut short.</summary>
    public virtual void OnDialogueComplete() { }

    /// <summary>What the step leaves standing, for authoring tools.</summary>
    public virtual IEnumerable<(string Label, string Value)> GetState() => [];

    /// <summary>One line about the step, for authoring tools.</summary>
    public virtual string GetDetails() => "";

    protected static IEnumerator Poll(Func<bool> until)
    {
        var pause = Wait.Seconds(PollSeconds);
        while (!until())
            yield return pause;
    }

    protected IEnumerator WaitForNext<T>(Observable<T> events)
    {
        var hasHappened = false;
        events.Take(1).Subscribe(_ => hasHappened = true).AddTo(dialogue.subscribeObject);
        return Poll(() => hasHappened);
    }
}
