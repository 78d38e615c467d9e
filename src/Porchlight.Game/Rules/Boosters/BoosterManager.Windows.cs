namespace Porchlight.Rules;

// These windows are not states: they stand on the main canvas, over whatever screen is open.
public sealed partial class BoosterManager
{
    public static void ShowShop(SceneObject template, IBooster booster, Action? onFinish) =>
        Open<BoosterShop>(template).Init(booster, RaisingTheBoard(onFinish));

    public void ShowBoosterShop(IBooster booster, Action? onFinish) => ShowShop(Templates.Load(BoosterWindows.Shop), booster, onFinish);

    public void ShowPassiveBoosterShop(IBooster booster, Action? onFinish) =>
        ShowShop(Templates.Load(BoosterWindows.PassiveShop), booster, onFinish);

    public void ShowLevelNotEnough(IBooster booster, Action? onFinish = null) =>
        Open<LevelNotEnough>(Templates.Load(BoosterWindows.Locked)).Init(booster, GetLevelBoosterUnlocked(booster), RaisingTheBoard(onFinish));

    static T Open<T>(SceneObject template) where T : Component
    {
        BoardCameras.Lower();
        return template.Clone(Get<CanvasManager>().canvas.Owner).Require<T>();
    }

    static Action RaisingTheBoard(Action? onFinish) => () =>
    {
        BoardCameras.Raise();
        onFinish?.Invoke();
    };
}
