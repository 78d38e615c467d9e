/*
 * Init starts the show: it switches the cameras off, puts up the first photo and sets timers for
 * the other two and for the end. The timers only swap textures and finish; movement and sound come
 * from the clip in RoomOutroTemplate, whose events call the Play methods. Both use the times
 * below, so the clip has to start together with Init for photos and flashes to match.
 */
namespace Porchlight.Rooms;

/// <summary>Shows the photos of a finished room, one after another, while the game's own cameras are off.</summary>
public sealed class RoomOutro : Component
{
    public const string TemplatePath = "Rooms/Outro";
    public const float SecondPhotoAt = 5;
    public const float ThirdPhotoAt = 8.5f;
    public const float Seconds = 14.5f;

    const float MusicFadeSeconds = 0.2f;

    public required RawImage[] photoSurfaces;
    public AudioClip flashAudio = AudioClip.Load("sounds/photo_flash_01");
    public AudioClip photoShowAudio = AudioClip.Load("sounds/photo_show_01");
    public AudioClip photofallAudio = AudioClip.Load("sounds/photo_fall_01");
    public AudioClip showCameraAudio = AudioClip.Load("sounds/whoosh_01");
    public AudioClip hideCameraAudio = AudioClip.Load("sounds/popup_close_01");

    Texture[] textures = [];
    Action? onFinish;
    int currentIndex;

    public void Init(Texture[] textures, Action? onFinish)
    {
        Manager.Get<AudioManager>().PlayMusic(MusicType.EpisodeEnd, MusicFadeSeconds);
        SwitchCameras(on: false);
        (this.textures, this.onFinish) = (textures, onFinish);
        ShowCurrentPhoto();
        Timers.After(SecondPhotoAt, SetNextPhoto).AddTo(this);
        Timers.After(ThirdPhotoAt, SetNextPhoto).AddTo(this);
        Timers.After(Seconds, OnFinish).AddTo(this);
    }

    public void PlayFlashAudio() => Play(flashAudio);

    public void PlayPhotoShowAudio() => Play(photoShowAudio);

    public void PlayPhotofallAudio() => Play(photofallAudio);

    public void PlayShowCameraAudio() => Play(showCameraAudio);

    public void PlayHideCameraAudio() => Play(hideCameraAudio);

    static void Play(AudioClip clip) => Manager.Get<AudioManager>().Play(clip);

    static void SwitchCameras(bool on) => UtilScript.get.uiCamera.Enabled = UtilScript.get.roomCamera.Enabled = on;

    void SetNextPhoto()
    {
        currentIndex++;
        ShowCurrentPhoto();
    }

    /// <summary>
    /// Textures repeat when there are fewer than three: with two, the third photo shows the first
    /// again. At least one is needed, as the remainder divides by their number, and there must be a
    /// surface for each of the three photos.
    /// </summary>
    void ShowCurrentPhoto() => photoSurfaces[currentIndex].Texture = textures[currentIndex % textures.Length];

    void OnFinish()
    {
        // The cameras come back before the fade starts, so that the room is there beneath it as it
        // clears.
        SwitchCameras(on: true);
        RoomOutroTemplate.FadeBackToRoom();
        onFinish?.Invoke();
    }
}
