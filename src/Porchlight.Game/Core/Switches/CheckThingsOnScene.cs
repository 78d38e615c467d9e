namespace Porchlight.Core;

/// <summary>Clones the templates of those components that the scene needs and lacks.</summary>
public sealed class CheckThingsOnScene : Component
{
    public List<Component> neededObjects = [];

    public void SpawnNeededObjects()
    {
        foreach (var needed in neededObjects)
        {
            if (!World.FindAll<Component>().Exists(present => present.GetType() == needed.GetType()))
                needed.CloneOwner();
        }
    }

    protected override void OnCreated() => SpawnNeededObjects();
}
