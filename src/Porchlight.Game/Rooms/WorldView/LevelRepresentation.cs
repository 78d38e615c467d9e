/*
 * Switches the parts of one room on and off. An indoor room has its interior and exterior switched
 * separately, and turning the interior on starts a coroutine that furnishes it. An outdoor room
 * turns its interior on at creation, furnishes through EnableBasicFurniture, and drives its
 * terrain animation on entry and exit.
 */
namespace Porchlight.Rooms;

/// <summary>A room that stands in the world, with an inside and an outside. The hub does not enter these.</summary>
public sealed class LevelRepresentation : LevelRepBase
{
    public required SceneObject main;
    public SceneObject? anchor;
    public SceneObject? cameraPosition;
    public SceneObject? interior;
    public SceneObject? exterior;
    public bool isOutdoor;
    public float fovMulti = 1;

    public override void AtCreation()
    {
        base.AtCreation();
        if (isOutdoor)
            EnableInterior(true);
    }

    public SceneObject GetAnchor() => anchor ?? main;

    public SceneObject GetCameraPosition() => cameraPosition ?? main;

    public void EnableInterior(bool enabled)
    {
        // Outdoors the interior is active even when false is passed, and the basic furnishing runs
        // on each call.
        interior?.Active = enabled || isOutdoor;
        if (isOutdoor)
            EnableBasicFurniture();
        else if (enabled)
            RoutineProvider.instance.StartRoutine(FurnishOverFrames());
    }

    public void EnableExterior(bool enabled)
    {
        if (!isOutdoor)
            exterior?.Active = enabled;
    }

    public void AtLevelEnter() => ShowTerrain(true);

    public void AtLevelLeave() => ShowTerrain(false);

    public void EnableOutlines() => furnitureList.ForEach(category => category.EnableOutline(CanBeClicked(category.name)));

    public void DisableOutlines() => furnitureList.ForEach(category => category.EnableOutline(false));

    void ShowTerrain(bool shown)
    {
        if (isOutdoor)
            main.Find<Animator>()?.SetBool("terrain", shown);
    }

    // One category a frame, so that a large room stalls none.
    IEnumerator FurnishOverFrames()
    {
        // The first pass covers the whole list before the second begins, so five categories take
        // ten waits.
        Action<PlacablesList>[] passes = [ShowPlaced, category => category.InitExtensions()];
        foreach (var pass in passes)
        {
            // The check runs again before each category, so a room destroyed during a wait ends
            // the furnishing.
            foreach (var category in furnitureList.TakeWhile(_ => this.Exists()))
            {
                pass(category);
                yield return Wait.EndOfFrame;
            }
        }
    }
}
