/*
 * Plays the sound effects of the social screens. Callers use the parameterless public methods,
 * which hand a fixed short name to Play, and that one alone knows the path pattern and the
 * AudioManager.
 */
namespace Porchlight.Social;

public sealed partial class GameSocialManager
{
    public void PlayShowHideAudio() => Play("show_hide");
    public void PlayBookmarkAudio() => Play("bookmark");
    public void PlayClickAudio() => Play("click");
    public void PlayApproveRequestAudio() => Play("approve_request");
    public void PlayEnergyLetterAudio() => Play("energy_letter");
    public void PlayClanBookmarkAudio() => Play("clan_bookmark");
    public void PlayClanInfoAudio() => Play("clan_info");
    public void PlayLeaveClanAudio() => Play("leave_clan");
    public void PlayLeaveClanOkAudio() => Play("leave_clan_ok");
    public void PlayLeaveClanCancelAudio() => Play("leave_clan_cancel");
    public void PlayJoinClanAudio() => Play("join_clan");
    public void PlaySendEnergyAudio() => Play("send_energy");
    public void PlayTutorialAudio() => Play("tutorial");
    public void PlayMaxLiveAudio() => Play("max_live");

    /// <summary>
    /// The name fills the middle of the path, so "click" asks for sounds/social_click_01.
    /// </summary>
    static void Play(string sound) => Get<AudioManager>().PlaySound($"sounds/social_{sound}_01");
}
