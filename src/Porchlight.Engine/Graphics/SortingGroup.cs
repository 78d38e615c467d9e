namespace Porchlight.Engine;

/// <summary>Makes the renderers on and below its object sort among themselves, and take one place among all others.</summary>
public sealed class SortingGroup : Sortable
{
    static int running;

    internal DrawList Members { get; } = new();

    internal static SortingGroup? Around(SceneObject? member)
    {
        for (; running > 0 && member is not null; member = member.Parent)
        {
            if (member.Find<SortingGroup>() is { IsRunning: true } group)
                return group;
        }

        return null;
    }

    internal override void Draw(Painter painter) => Members.DrawAndClear(painter);

    protected override void OnEnabled() => running++;

    protected override void OnDisabled() => running--;
}
