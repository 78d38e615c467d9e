namespace Porchlight.Services;

/// <summary>Offers a step to the waterfall. Writing a subclass is all it takes.</summary>
public abstract class AdWaterfallStepDefinition
{
    /// <summary>The step's name in settings.</summary>
    public abstract string GetStepSettingsIdentifier();

    /// <summary>The step's name in reports.</summary>
    public abstract string GetServerSideID();

    public abstract IAdWaterfallStep? GetAdWaterfallStep();

    public virtual Type? ToAppropriateManagerTypeForDisabling() => null;
}

/// <summary>A step at its place in a list.</summary>
public sealed record AdWaterfallStepInfo(string stepId, AdWaterfallType type, int order, IAdWaterfallStep? instance);

/// <summary>Steps in the order in which they are asked, and the list's chance of being drawn.</summary>
public sealed record AdWaterfallStepList(List<AdWaterfallStepInfo> steps, float weight = 1);
