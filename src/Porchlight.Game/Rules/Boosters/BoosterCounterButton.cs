namespace Porchlight.Rules;

// TODO(Rules): everything.
/// <summary>A booster's button on the level screen.</summary>
public sealed class BoosterCounterButton : Component
{
    public required Button button;
    public required SceneObject counterHolder;
    public required SceneObject counters;
    public required LayoutElement layout;
    public bool clicked;

    /// <summary>At most 170 high, with an animator that knows the flag "bounce".</summary>
    public static BoosterCounterButton Template => field ??= Build();

    public void Init(string boosterName, Sprite? icon, Action action) => button.AddClickListener(action);

    public void UpdateText() { }

    static BoosterCounterButton Build() =>
        Kit.Pressable("Booster", Kit.Medallion(160)).Out(out Button button)
            .Containing(Kit.Box("Badge", 0, 0).Out(out var badge), Kit.Box("Count", 0, 0).Out(out var count))
            .With(new LayoutElement(), out var layout)
            .Add(new BoosterCounterButton { button = button, counterHolder = count, counters = badge, layout = layout });
}
