using Newtonsoft.Json;

namespace Porchlight.Story;

/// <summary>One option of a choice, as it is offered.</summary>
public sealed class BigChoiceChoice
{
    /// <summary>Its position; for furniture, the variant.</summary>
    public int id;

    public Sprite? picture;
    public string title = "";

    /// <summary>In superstars.</summary>
    public int price;

    public string reward = "";
    public string pose = "";
    public Action? onSelected;

    public string GetPose() => pose != "" ? pose : price < 1 ? DialogueEngine.Character.NeutralPose : "joy";

    public OrderedDictionary<string, string> GetReward()
    {
        try
        {
            return JsonConvert.DeserializeObject<OrderedDictionary<string, string>>(reward) ?? [];
        }
        catch (JsonException fault)
        {
            Log.Error($"The reward {reward} is damaged: {fault.Message}");
            return [];
        }
    }
}
