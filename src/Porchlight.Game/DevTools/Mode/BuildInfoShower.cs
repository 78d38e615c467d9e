namespace Porchlight.DevTools;

/// <summary>Writes the game's version into the label on its object.</summary>
public sealed class BuildInfoShower : Component
{
    protected override void OnEnabled() => Owner.Require<Label>().Text = Application.Version;
}
