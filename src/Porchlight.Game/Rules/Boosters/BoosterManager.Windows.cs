namespace Porchlight.Rules;

// These windows are not states: they stand on the main canvas, over whatever screen is open, and the popups' stack puts the
// board beneath them.
public sealed partial class BoosterManager
{
    public static SceneObject boosterShopTemplate => Templates.Load(BoosterWindows.Shop);
    public static SceneObject passiveBoosterShopTemplate => Templates.Load(BoosterWindows.PassiveShop);
    public static SceneObject levelNotEnoughTemplate => Templates.Load(BoosterWindows.Locked);

    public static void ShowShop(SceneObject template, IBooster booster, Action? onFinish) =>
        Open<BoosterShop>(template).Init(booster, onFinish);

    public void ShowBoosterShop(IBooster booster, Action? onFinish) => ShowShop(boosterShopTemplate, booster, onFinish);

    public void ShowPassiveBoosterShop(IBooster booster, Action? onFinish) =>
        ShowShop(passiveBoosterShopTemplate, booster, onFinish);

    public void ShowLevelNotEnough(IBooster booster, Action? onFinish = null) =>
        Open<LevelNotEnough>(levelNotEnoughTemplate).Init(booster, GetLevelBoosterUnlocked(booster), onFinish);

    static T Open<T>(SceneObject template) where T : Component => template.Clone(Get<CanvasManager>().canvas.Owner).Require<T>();
}
