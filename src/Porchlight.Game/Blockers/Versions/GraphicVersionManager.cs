namespace Porchlight.Blockers;

/// <summary>Holds the looks among which a level chooses by a blocker's "sprite". A version beyond its list wraps around.</summary>
public sealed class GraphicVersionManager : Manager
{
    public Sprite[] stoneChipVersions = [];
    public Sprite[] origami = [];
    public SceneObject[] sandwichVersions = [];
    public Sprite[] lockBlockVersions = [];
    public Sprite[] ingredientVersions = [];
    public SceneObject[] shelfVersion = [];
    public Sprite[] generatorVersion = [];
    public SpriteList[] lightbulbVersion = [];
    public Sprite[] stoneChipBushVersions = [];
    public IEffect[] stoneChipEffectVersions = [];

    public override void Init() { }

    public Sprite GetStoneChipVersion(int version) => Pick(stoneChipVersions, version);

    public Sprite GetRandomOrigamiSprite() => origami.GetRandom()!;

    /// <summary>A new copy, which belongs to the caller.</summary>
    public SceneObject GetSandwichVersion(int version) => Pick(sandwichVersions, version).Clone();

    public Sprite GetLockBlockVersion(int version) => Pick(lockBlockVersions, version);

    public Sprite GetIngredientVersion(int version) => Pick(ingredientVersions, version);

    /// <summary>A new copy, which belongs to the caller.</summary>
    public SceneObject GetShelfVersion(int version) => Pick(shelfVersion, version).Clone();

    public Sprite GetGeneratorVersion(int version) => Pick(generatorVersion, version);

    public SpriteList GetLightbulbVersion(int version) => Pick(lightbulbVersion, version);

    public Sprite? GetStoneChipBushVersion(int version) => stoneChipBushVersions.ElementAtOrDefault(version);

    public IEffect? GetStoneChipEffectVersion(int version) => stoneChipEffectVersions.ElementAtOrDefault(version);

    static T Pick<T>(T[] versions, int version) => versions[Math.Max(version, 0) % versions.Length];
}
