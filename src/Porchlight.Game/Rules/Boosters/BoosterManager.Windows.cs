namespace Porchlight.Rules;

// These windows are not states: they stand on the main canvas, over whatever screen is open.
public sealed partial class BoosterManager
{
    public static SceneObject boosterShopTemplate => Templates.Load(BoosterWindows.Shop);
    public static SceneObject passiveBoosterShopTemplate => Templates.Load(BoosterWindows.PassiveShop);
    public static SceneObject levelNotEnoughTemplate => Templates.Load(BoosterWindows.Locked);

    public static void ShowShop(SceneObject template, IBooster booster, Action? onFinish) =>
        Open<BoosterShop>(template).Init(booster, RaisingTheBoard(onFinish));

    public void ShowBoosterShop(IBooster booster, Action? onFinish) => ShowShop(boosterShopTemplate, booster, onFinish);

    public void ShowPassiveBoosterShop(IBooster booster, Action? onFinish) =>
        ShowShop(passiveBoosterShopTemplate, booster, onFinish);

    public void ShowLevelNotEnough(IBooster booster, Action? onFinish = null) =>
        Open<LevelNotEnough>(levelNotEnoughTemplate).Init(booster, GetLevelBoosterUnlocked(booster), RaisingTheBoard(onFinish));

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
