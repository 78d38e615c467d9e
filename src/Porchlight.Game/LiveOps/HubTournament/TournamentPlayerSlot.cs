/*
 * Draws one row of the standings, whose place and prize are fixed by Setup while the player in it
 * can be changed by Seat. Setup must come first, because Seat tints by the stored place.
 * TournamentStandingsAnimator seats players in each other's rows for a while, holds back a point
 * and then plays the score effect. The visuals hang under face, which can move or be switched off
 * while the slot's own object stays put.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.LiveOps;

/// <summary>One row of the hub tournament's standings: a place with its prize, and whoever holds it.</summary>
public sealed class TournamentPlayerSlot : Component
{
    public const float Width = 880;

    public const float Height = 104;

    /// <summary>
    /// Indexed by place minus one, with the last badge shared by all later places: place 2 takes
    /// index 1, places 4 and 9 both take index 3. Place 0 would give index -1 and throw.
    /// </summary>
    static readonly string[] PlaceBadges = ["ui/round-gold", "ui/round-grey", "ui/round-red", "ui/round-teal"];
    static readonly Color OwnTint = Color.Hex(0xc8f59a);

    /// <summary>All that is seen of the row. It can leave its place in the list for a moment.</summary>
    public required Image face;

    public required Image placeBadge;
    public required Label placeText;
    public required Image avatar;
    public required Label nameText;
    public required Label scoreText;
    public required SceneObject scoreIcon;
    public required Image rewardImage;
    public required Label rewardText;
    public required ParticleEmitter scoreFlare;

    int place;
    /// <summary>
    /// Matches the face as Build leaves it, so a first ChangeRendererState(true) does nothing.
    /// </summary>
    bool isDrawn = true;

    public TournamentPlayerData Player { get; private set; } = new();

    /// <summary>
    /// The flare lies over the cup, both at x 120, and has PlaysOnEnable off, so that
    /// EnableFX(true) fires no burst.
    /// </summary>
    public static SceneObject Build() =>
        Box("Slot", Width, Height,
                Card(Width, Height,
                    Icon(PlaceBadges[^1], 74).At(-384, 2).Out(out Image badge)
                        .Containing(Heading("", 60, 32).At(0, 4).Out(out Label place)),
                    Icon("avatars/cat", 80).At(-296, 4).Out(out Image avatar),
                    Caption("", 320, 36).Aligned(Alignment.Left).At(-80, 4).Change<Label>(text => text.IsRich = false).Out(out Label name),
                    Icon("icons/trophy", 64).At(120, 4).Out(out var cup),
                    Caption("", 80).Aligned(Alignment.Left).At(198, 4).Out(out Label score),
                    Icon("icons/gift", 80).At(290, 4).Out(out Image reward),
                    Caption("", 90, 34).Aligned(Alignment.Left).At(380, 4).Out(out Label amount),
                    Glitter.Confetti(24, Palette.Gold, Palette.Amber).At(120, 0).Out(out ParticleEmitter flare)
                        .Change<ParticleEmitter>(sparks => (sparks.PlaysOnEnable, sparks.Area) = (false, new(40)))).Out(out Image face))
            .With(new TournamentPlayerSlot
            {
                face = face,
                placeBadge = badge,
                placeText = place,
                avatar = avatar,
                nameText = name,
                scoreText = score,
                scoreIcon = cup,
                rewardImage = reward,
                rewardText = amount,
                scoreFlare = flare,
            });

    public void Setup(int shownPlace, TournamentPlayerData player, Dictionary<string, int>? reward)
    {
        // Stored first, since SetRewardImage and Seat both read it.
        place = shownPlace;
        EnableFX(true);
        (placeText.Text, placeBadge.Sprite) = ($"{place}", Sprite.Load(PlaceBadges[Math.Min(place, PlaceBadges.Length) - 1]));
        // Takes the first entry alone; a null or empty dictionary yields a default pair with
        // amount 0, which hides the prize.
        SetRewardImage(reward?.FirstOrDefault() ?? default);
        Seat(player);
    }

    public void Seat(TournamentPlayerData player)
    {
        Player = player;
        nameText.Text = player is { IsThisPlayer: true, playerNick: "" } ? Texts.Get("tournament.you", "You") : ShownNames.OfPlayer(player.playerNick);
        avatar.Sprite = Manager.Get<GameSocialManager>().GetAvatar(player.playerAvatar);
        scoreText.Text = $"{player.playerScore}";
        // First place stays gold even when this player holds it; the own tint shows from place 2
        // down.
        face.Color = place == 1 ? Palette.Gold : player.IsThisPlayer ? OwnTint : Color.White;
    }

    /// <summary>
    /// Changes the label but not Player, so ShowScoreUpAnimation can bring back the real score: 7
    /// reads 6 until then, and 0 stays 0.
    /// </summary>
    public void HoldBackLastPoint() => scoreText.Text = $"{Math.Max(0, Player.playerScore - 1)}";

    public void ShowScoreUpAnimation()
    {
        scoreText.Text = $"{Player.playerScore}";
        scoreIcon.PunchScale(0.6f, 0.5f);
        scoreFlare.Play();
        Manager.Get<AudioManager>().PlaySound("sounds/star_01");
    }

    /// <summary>Switches the row's effects on or off.</summary>
    public void EnableFX(bool enable) => scoreFlare.Owner.Active = enable;

    /// <summary>Shows or hides all that the row draws, touching it only when that changes.</summary>
    public void ChangeRendererState(bool drawn)
    {
        if (drawn == isDrawn)
            return;
        isDrawn = drawn;
        face.Owner.Active = drawn;
    }

    void SetRewardImage(KeyValuePair<string, int> reward)
    {
        // An amount of 0 or less skips the lookup, and without a picture both the image and the
        // amount are hidden.
        var picture = reward.Value > 0 ? Manager.Get<RewardsManager>().GetTournamentSprite(reward.Key, place) : null;
        rewardImage.Owner.Active = rewardText.Owner.Active = picture is not null;
        rewardImage.Sprite = picture;
        // Calling Equals on the literal copes with the null key of a default pair. Amounts get an
        // x in front unless the key is hc, in either case of letters.
        rewardText.Text = "hc".Equals(reward.Key, StringComparison.OrdinalIgnoreCase) ? ShownNumber.Of(reward.Value) : $"x{ShownNumber.Of(reward.Value)}";
    }
}
