using static Porchlight.Ui.Kit;

namespace Porchlight.DevTools;

/// <summary>Sets how many of one booster the player owns. The booster is named by the object that shows its picture.</summary>
public sealed class SetBoosterPanel : Component
{
    public required SceneObject booster;
    public required TextField input;
    public required Button changeButton;

    static BoosterManager Boosters => Manager.Get<BoosterManager>();

    /// <summary>A panel for each booster that is used on the board.</summary>
    public static SceneObject BuildAll() =>
        Row(24, BoosterTemplates.Active.Select(booster => Build(booster.Name, booster.icon))).Named("SetBoosters");

    public static SceneObject Build(string boosterName, Sprite? icon) =>
        Row(8,
                Box(boosterName, 64, 64).With(new Image { Sprite = icon, KeepsAspect = true, IsRayTarget = false }).Out(out var picture),
                TextInput("Count", "0", 110, 64).Out(out TextField count),
                TextButton("Set", "Set", Tone.Grey, 96, 64).Out(out Button set))
            .Named("SetBooster")
            .With(new SetBoosterPanel { booster = picture, input = count, changeButton = set });

    protected override void OnFirstFrame()
    {
        input.Text = $"{Boosters.GetBoosterCount(booster.Name)}";
        changeButton.AddClickListener(Change);
    }

    void Change()
    {
        if (CheatKit.WholeNumber(input.Text) is { } count)
            Boosters.SetBooster(booster.Name, count);
    }
}
