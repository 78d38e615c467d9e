/*
 * Binds the hub's gift to the level chest. Init binds at once, and if the chest is not made yet,
 * binds again when ChestManager reports it ready; until then the gift gets null and hides.
 */
using R3;

namespace Porchlight.Economy;

/// <summary>The level chest's place in the hub, and the places that rewards fly to.</summary>
public sealed class GiftPanel : Component
{
    public required GiftButton gift;
    public required SceneObject playButton;
    public required SceneObject lifeCounter;
    public required SceneObject hcCounter;
    public required SceneObject scCounter;
    public required SceneObject superstarCounter;

    public void Init()
    {
        var chests = Manager.Get<ChestManager>();
        Bind();
        if (chests.levelChest is null)
            chests.onReadyEvent.Subscribe(_ => Bind()).AddTo(this);

        void Bind() => gift.Init(chests.levelChest, lifeCounter, playButton);
    }

    public void UpdateChests() => gift.UpdateChest();
}
