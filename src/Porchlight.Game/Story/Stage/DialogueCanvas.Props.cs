/*
 * Shows and hides props by name. Props on the stage are kept in a dictionary and reused, while
 * those on a character are looked up among its children and do not enter the dictionary, which is
 * why HideObjects does not reach them. Both kinds end in Switch, which triggers the prop's
 * animator or, without one, turns the prop on or off.
 */
using Movement = Porchlight.DialogueEngine.Movement;

namespace Porchlight.Story;

// Props, on the stage and on its characters.
public sealed partial class DialogueCanvas
{
    readonly Dictionary<string, SceneObject> objects = [];

    static PropsRepository Props => StoryManager.instance.probsRepo;

    public void SpawnObject(string name, Vector2 position, Vector3 scale, Movement movement)
    {
        if (GetSpawnedObject(name) is not { } prop)
            return;

        // Places it before the bubble among its siblings, so that the bubble is drawn over it.
        prop.SiblingIndex = speechBubble.Owner.SiblingIndex - 1;
        SetUpObject(prop, position, scale, movement);
    }

    public void AttachObjectToChar(string who, string name, Vector2 position, Movement movement)
    {
        if (GetChar(who)?.Owner is { } bearer && (bearer.FindChild(name) ?? Props.GetObject(name, bearer)) is { } prop)
            SetUpObject(prop, position, Vector3.One, movement);
    }

    /// <summary>Props on characters stay. The trigger has a capital here, so a prop's animator may tell the two ways out apart.</summary>
    public void HideObjects()
    {
        foreach (var prop in objects.Values)
            Switch(prop, on: false, "Hide");
    }

    static void SetUpObject(SceneObject prop, Vector2 position, Vector3 scale, Movement movement)
    {
        (prop.LocalPosition, prop.LocalScale) = (new(position, 0), scale);
        Switch(prop, movement == Movement.Show, movement == Movement.Show ? StageMotion.Show : StageMotion.Hide);
    }

    static void Switch(SceneObject prop, bool on, string trigger)
    {
        if (prop.Find<Animator>() is { } animator)
            animator.SetTrigger(trigger);
        else
            prop.Active = on;
    }

    SceneObject? GetSpawnedObject(string name)
    {
        if (objects.TryGetValue(name, out var kept))
            return kept;
        if (Props.GetObject(name, Owner) is not { } prop)
            return null;

        // Images that took rays would catch clicks meant for the stage's button that goes on to
        // the next line.
        prop.FindAllInChildren<Image>(includeInactive: true).ForEach(image => image.IsRayTarget = false);
        return objects[name] = prop;
    }
}
