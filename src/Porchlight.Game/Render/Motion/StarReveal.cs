namespace Porchlight.Render;

/// <summary>Shows a number of stars one after another. The down key starts it over.</summary>
public sealed class StarReveal : Component
{
    public SceneObject[] starFX = [];

    /// <summary>How many stars to show.</summary>
    public int ea;

    /// <summary>The seconds between two stars.</summary>
    public float delay;

    int currentEa;
    float currentDelay;

    /// <summary>The one that was made last.</summary>
    public static StarReveal? current { get; private set; }

    public bool isEnd { get; private set; }

    public void Reset()
    {
        foreach (var star in starFX)
            star.Active = false;
        (currentEa, currentDelay, isEnd) = (0, delay, false);
    }

    protected override void OnCreated() => current = this;

    protected override void OnFirstFrame() => Reset();

    protected override void OnUpdate()
    {
        if (!isEnd && (currentDelay -= Clock.DeltaTime) <= 0)
            RevealNext();
        if (Input.WasPressed(Key.Down))
            Reset();
    }

    void RevealNext()
    {
        currentDelay = delay;
        isEnd = currentEa >= Math.Min(ea, starFX.Length);
        if (!isEnd)
            starFX[currentEa++].Active = true;
    }
}
