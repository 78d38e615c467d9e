namespace Porchlight.Social;

/// <summary>The configuration of the communities.</summary>
public sealed class SocialModel : ModelModule
{
    static readonly Setting<int> keyLevelUnlocked = new("social.level.unlocked", 5);
    static readonly Setting<int> keyEnergyHcReward = new("social.energy.hc.reward", 5);
    static readonly Setting<int> keyAskLivesCooldown = new("social.ask.lives.cooldown", 5);
    static readonly Setting<int> keyActiveTime = new("social.active.time", 5);
    static readonly Setting<int> keyInactiveTime = new("social.inactive.time", 10);
    static readonly Setting<int> keyEditProfilePrice = new("social.edit.profile.price", 100);
    static readonly Setting<int> keyCommunityMaxMembers = new("social.community.max.members", 30);
    static readonly Setting<int> keyAskLivesTextCount = new("social.ask.lives.text.count", 3);

    public int levelUnlocked => Read(keyLevelUnlocked);

    /// <summary>The diamonds for giving a life.</summary>
    public int energyHcReward => Read(keyEnergyHcReward);

    /// <summary>In seconds.</summary>
    public int askLivesCooldown => Read(keyAskLivesCooldown);

    /// <summary>The minutes of absence below which a member is shown as active.</summary>
    public int activeTime => Read(keyActiveTime);

    /// <summary>The minutes of absence from which a member is shown as offline.</summary>
    public int inactiveTime => Read(keyInactiveTime);

    public int editProfilePrice => Read(keyEditProfilePrice.Key, 10);

    public int communityMaxMembers => Read(keyCommunityMaxMembers);

    public int askLivesTextCount => Read(keyAskLivesTextCount);
}
