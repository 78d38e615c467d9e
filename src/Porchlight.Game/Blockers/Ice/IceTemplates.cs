namespace Porchlight.Blockers;

/// <summary>The ice, the frost under it and its goal.</summary>
public static class IceTemplates
{
    const string Art = "blockers/ice";

    public static SceneObject[] All()
    {
        var frost = BoardPieces.Surface("IceRenderer", "blockers/frost", order: 8);
        var block = new Ice
        {
            slotRenderer = frost,
            destroy = AudioClip.LoadTakes("sounds/ice_break"),
            moving = AudioClip.LoadTakes("sounds/ice_freeze"),
        };

        // The frost waits until the ice has stopped moving, which a hint's pulse never does.
        var still = new AnimationClip(ContentClip.HintCenter, 0.1f);
        var ice = ContentTemplate.Build(nameof(Ice), block, Art, still).Bursting(Color.Hex(0xbfeaff));
        return [frost.Owner, ice, GoalTemplates.Collect("IceGoal", ice, Art, all: true)];
    }
}
